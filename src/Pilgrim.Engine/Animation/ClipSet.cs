/*
 * Holds animation clips under their own names for AnimationPlayer, which logs a name not found
 * here and keeps its current clip.
 */
namespace Pilgrim.Engine;

/// <summary>The named clips of one character or effect.</summary>
public sealed class ClipSet
{
    private readonly Dictionary<string, AnimationClip> clips = new();

    public ClipSet(string name, params AnimationClip[] list)
    {
        Name = name;
        // Of two clips with the same name, the later one wins.
        foreach (var c in list) clips[c.Name] = c;
    }

    public string Name { get; }
    public IEnumerable<string> Names => clips.Keys;

    public ClipSet Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public AnimationClip? Get(string name) => clips.TryGetValue(name, out var c) ? c : null;
}
