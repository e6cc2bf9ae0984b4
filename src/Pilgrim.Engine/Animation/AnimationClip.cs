using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>One key of a clip: from <see cref="At"/> seconds on, this picture in this pose.</summary>
public sealed record PoseKey(float At, Picture? Picture, Vector2 Offset = default, float Rotation = 0, float ScaleX = 1, float ScaleY = 1, float Alpha = 1);

/// <summary>
/// A named clip: a duration, whether it repeats by default, and pose keys. Offsets, rotation,
/// scale and alpha are interpolated between keys; the picture switches at each key.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, bool loop, params PoseKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a clip needs at least one key", nameof(keys));
        Name = name;
        Duration = duration;
        Loop = loop;
        Keys = keys;
    }

    public string Name { get; }
    public float Duration { get; }
    /// <summary>The clip's own repeat setting, used when it is played without saying.</summary>
    public bool Loop { get; }
    public PoseKey[] Keys { get; }

    /// <summary>The pose at <paramref name="time"/> seconds into the clip.</summary>
    public Pose Sample(float time)
    {
        var keys = Keys;
        if (keys.Length == 1 || time <= keys[0].At) return Pose.From(keys[0]);
        for (int i = 0; i < keys.Length - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (time < b.At)
            {
                float t = (time - a.At) / Math.Max(1e-6f, b.At - a.At);
                return new Pose(
                    a.Picture,
                    Vector2.Lerp(a.Offset, b.Offset, t),
                    a.Rotation + (b.Rotation - a.Rotation) * t,
                    new Vector2(a.ScaleX + (b.ScaleX - a.ScaleX) * t, a.ScaleY + (b.ScaleY - a.ScaleY) * t),
                    a.Alpha + (b.Alpha - a.Alpha) * t);
            }
        }
        return Pose.From(keys[^1]);
    }
}

/// <summary>What a clip shows at one moment.</summary>
public readonly record struct Pose(Picture? Picture, Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static Pose From(PoseKey k) => new(k.Picture, k.Offset, k.Rotation, new Vector2(k.ScaleX, k.ScaleY), k.Alpha);
}
