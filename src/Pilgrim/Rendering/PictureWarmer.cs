using System.Diagnostics;
using Pilgrim.Engine;

namespace Pilgrim.Rendering;

/// <summary>
/// Makes the textures of pictures the scene holds but does not show yet (hidden screens, idle
/// clips) a few milliseconds a frame, so a screen's first showing does not stall on them.
/// </summary>
public sealed class PictureWarmer
{
    private const float ScanSeconds = 0.5f;
    private readonly HashSet<Picture> known = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ClipSet> knownClips = new(ReferenceEqualityComparer.Instance);
    // Largest first: making a picture holds a render target four times its size for a moment,
    // which raises the peak memory least while few textures are held yet.
    private readonly PriorityQueue<(Picture Picture, bool World), long> pending = new();
    private readonly List<Component> components = new();
    private float sinceScan = ScanSeconds;

    /// <summary>Rasterises waiting pictures for at most <paramref name="budgetMs"/>; rescans the scene twice a second.</summary>
    public void Warm(Scene scene, SceneRenderer renderer, float frameSeconds, double budgetMs)
    {
        sinceScan += frameSeconds;
        if (sinceScan >= ScanSeconds)
        {
            sinceScan = 0;
            Scan(scene);
        }
        long start = Stopwatch.GetTimestamp();
        while (pending.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
        {
            var (picture, world) = pending.Dequeue();
            renderer.Rasterise(picture, world);
        }
    }

    /// <summary>Forgets what was made (the pictures were dropped), so the next scan queues everything again.</summary>
    public void Forget()
    {
        known.Clear();
        knownClips.Clear();
        pending.Clear();
        sinceScan = ScanSeconds;
    }

    private void Scan(Scene scene)
    {
        components.Clear();
        scene.FindAll(components);
        foreach (var c in components)
        {
            switch (c)
            {
                case SpriteRenderer s:
                    Add(s.picture, true);
                    break;
                case UIImage i:
                    Add(i.picture, false);
                    break;
                case AnimationPlayer a when a.clips != null && knownClips.Add(a.clips):
                    // A clip on a screen fills a rectangle there; anywhere else it is in the arena.
                    bool world = a.gameObject.GetComponent<UIRect>() == null;
                    foreach (var name in a.clips.Names)
                    {
                        foreach (var key in a.clips.Get(name)!.Keys) Add(key.Picture, world);
                    }
                    break;
            }
        }
    }

    private void Add(Picture? picture, bool world)
    {
        if (picture != null && known.Add(picture)) pending.Enqueue((picture, world), -(long)picture.Width * picture.Height);
    }
}
