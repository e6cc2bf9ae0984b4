/*
 * Turns still pictures from ActorArt, EffectArt and HeldWeaponArt into named clip sets for heroes,
 * enemies, bosses and effects. Private templates lay out pose keys from a few numbers, and the set
 * builders choose pictures and timings and bundle the clips. Clip names such as dj, xz and gj
 * recur from set to set, so one name can be asked of many actors. Nothing is cached here: a call
 * builds new clips around the pictures it is given.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The named animations of every arena actor and effect: idle bob, walk sway, attack lunge, split, bursts.</summary>
internal static class BattleClips
{
    /// <summary>
    /// The first and last keys hold the same pose, so the loop closes without a jump. With no
    /// second picture the middle key reuses the first, and only the squash to 1.04 by 0.95 shows
    /// movement.
    /// </summary>
    public static AnimationClip Idle(string name, Picture a, Picture? b = null, float period = 1f) => new(name, period, true,
        new PoseKey(0, a),
        new PoseKey(period * 0.5f, b ?? a, new Vector2(0, -0.02f), 0, 1.04f, 0.95f),
        new PoseKey(period, a));

    /// <summary>
    /// Tilt runs -4, 0, 4, 0, -4 while b appears on the lifted quarter beats. With the default
    /// period the keys fall at 0, 0.125, 0.25, 0.375 and 0.5 s, and the last repeats the first to
    /// close the loop.
    /// </summary>
    public static AnimationClip Walk(string name, Picture a, Picture b, float period = 0.5f) => new(name, period, true,
        new PoseKey(0, a, default, -4),
        new PoseKey(period * 0.25f, b, new Vector2(0, 0.06f), 0),
        new PoseKey(period * 0.5f, a, default, 4),
        new PoseKey(period * 0.75f, b, new Vector2(0, 0.06f), 0),
        new PoseKey(period, a, default, -4));

    /// <summary>A lunge: wind back, stretch forward (toward the picture's left), settle.</summary>
    public static AnimationClip Lunge(string name, Picture a, float duration) => new(name, duration, false,
        new PoseKey(0, a, new Vector2(0.06f, 0), 0, 0.94f, 1.04f),
        new PoseKey(duration * 0.35f, a, new Vector2(-0.18f, 0), 0, 1.16f, 0.9f),
        new PoseKey(duration * 0.8f, a, default, 0, 1.02f, 0.98f),
        new PoseKey(duration, a));

    /// <summary>
    /// Grows fast, then slowly while it fades to nothing. For Dead (0.45 s, 0.3 to 1.5) the scale
    /// is already 1.275 at about 0.2 s, and the last 0.225 comes with the fade.
    /// </summary>
    private static AnimationClip Burst(string name, Picture p, float duration, float from, float to) => new(name, duration, false,
        new PoseKey(0, p, default, 0, from, from),
        new PoseKey(duration * 0.45f, p, default, 10, to * 0.85f, to * 0.85f, 0.95f),
        new PoseKey(duration, p, default, 20, to, to, 0));

    /// <summary>
    /// The second pair differs only in the flag given to ActorArt.Monk; its timing equals the first
    /// pair's, as HeldWeapons relies on.
    /// </summary>
    public static ClipSet Monk() => new("monk",
        Idle("dj", ActorArt.Monk(0, false)),
        Walk("xz", ActorArt.Monk(0, false), ActorArt.Monk(1, false)),
        Idle("dj2", ActorArt.Monk(0, true)),
        Walk("xz2", ActorArt.Monk(0, true), ActorArt.Monk(1, true)));

    /// <summary>
    /// The equipped weapon in the hero's hand, one set per res_weapon picture: the same clips with
    /// the same timing and poses as <see cref="Monk"/>, so it bobs and sways with him.
    /// </summary>
    public static ClipSet[] HeldWeapons()
    {
        var pictures = HeldWeaponArt.All();
        // Index i here is the index in HeldWeaponArt.All and the number in the set's name, so
        // reordering the pictures changes which weapon a stored index means.
        var sets = new ClipSet[pictures.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var p = pictures[i];
            // A weapon has one picture, so it stands in both walk slots and only tilt and lift
            // remain. Periods are left at their defaults as in Monk; giving one side its own
            // period would make hand and weapon drift apart.
            sets[i] = new ClipSet("held_" + i, Idle("dj", p), Walk("xz", p, p), Idle("dj2", p), Walk("xz2", p, p));
        }
        return sets;
    }

    /// <summary>The clips of enemy kind <paramref name="kind"/> (0..5).</summary>
    public static ClipSet Enemy(int kind)
    {
        // Kind 5 has no case of its own: it lands in default, as does a number outside 0 to 5, so
        // a bad kind yields the last set instead of an error.
        switch (kind)
        {
            case 0:
                return Walker("imp", ActorArt.Imp(0), ActorArt.Imp(1), ActorArt.Imp(0), 0.5f);
            case 1:
            {
                var set = Walker("stone", ActorArt.Slime(0), ActorArt.Slime(1), ActorArt.Slime(1), 0.5f);
                var s = ActorArt.Slime(0);
                // Adds one extra clip, fl, to the usual three. It squashes to 1.35 by 0.75,
                // springs tall at 0.4 s, then flattens to 1.6 by 0.5 at opacity 0.2, so the body
                // ends nearly gone.
                return set.Add(new AnimationClip("fl", 0.6f, false,
                    new PoseKey(0, s),
                    new PoseKey(0.25f, s, default, 0, 1.35f, 0.75f),
                    new PoseKey(0.4f, ActorArt.Slime(1), default, 0, 0.8f, 1.3f),
                    new PoseKey(0.6f, s, default, 0, 1.6f, 0.5f, 0.2f)));
            }
            case 2:
                // The charge loop lasts the whole one-second dash.
                return Walker("bat", ActorArt.Crow(0), ActorArt.Crow(1), ActorArt.Crow(0, true), 1.0f);
            case 3:
                return Walker("boar", ActorArt.Boar(0, false), ActorArt.Boar(1, false), ActorArt.Boar(0, true), 0.5f);
            case 4:
                // This kind has no xz or gj clip, unlike the Walker sets. dj0 and dj1 differ in
                // the first Spitter argument, and dj repeats dj0 so that the common idle name
                // still works.
                return new ClipSet("tree",
                    Idle("dj0", ActorArt.Spitter(0, 0), ActorArt.Spitter(0, 1), 0.8f),
                    Idle("dj1", ActorArt.Spitter(1, 0), ActorArt.Spitter(1, 1), 0.8f),
                    Idle("dj", ActorArt.Spitter(0, 0), ActorArt.Spitter(0, 1), 0.8f));
            default:
                return Walker("scorpion", ActorArt.Ghost(0), ActorArt.Ghost(1), ActorArt.Ghost(0), 0.5f);
        }
    }

    public static ClipSet Boss(int stage)
    {
        // Only stage 0 gets the first boss; any other number gets the second. Both lunge for 0.8
        // s, so the farthest stretch comes at 0.28 s.
        return stage == 0
            ? Walker("oxking", ActorArt.OxKing(0, false), ActorArt.OxKing(1, false), ActorArt.OxKing(0, true), 0.8f)
            : Walker("redboy", ActorArt.RedBoy(0, false), ActorArt.RedBoy(1, false), ActorArt.RedBoy(0, true), 0.8f);
    }

    /// <summary>
    /// attackTime sets only the lunge; idle and walk keep the template periods of 1 s and 0.5 s.
    /// </summary>
    private static ClipSet Walker(string name, Picture a, Picture b, Picture attack, float attackTime) => new(name,
        Idle("dj", a),
        Walk("xz", a, b),
        Lunge("gj", attack, attackTime));

    public static ClipSet Dead() => new("dead", Burst("efx_dead", EffectArt.DeadBurst, 0.45f, 0.3f, 1.5f));

    public static ClipSet HitFlash() => new("hit", Burst("hit", EffectArt.HitFlash, 0.2f, 0.4f, 1.1f));

    /// <summary>
    /// chx opens the hole from a tenth of its size in 0.2 s; xsh turns it 90 degrees while it
    /// shrinks and fades out in 0.3 s.
    /// </summary>
    public static ClipSet Hole() => new("hole",
        new AnimationClip("chx", 0.2f, false, new PoseKey(0, EffectArt.Hole, default, 0, 0.1f, 0.1f), new PoseKey(0.2f, EffectArt.Hole)),
        new AnimationClip("xsh", 0.3f, false, new PoseKey(0, EffectArt.Hole, default, 0, 1, 1), new PoseKey(0.3f, EffectArt.Hole, default, 90, 0.2f, 0.2f, 0)));

    /// <summary>
    /// Overshoots to 1.25 at 0.12 s and settles at 1. Unlike Burst it ends fully opaque, so the
    /// clip itself does not make the mark vanish.
    /// </summary>
    public static ClipSet Tanhao() => new("tanhao",
        new AnimationClip("efx_tanhao", 0.3f, false,
            new PoseKey(0, EffectArt.Tanhao, new Vector2(0, 0.4f), 0, 0.6f, 0.6f),
            new PoseKey(0.12f, EffectArt.Tanhao, new Vector2(0, 0.5f), 0, 1.25f, 1.25f),
            new PoseKey(0.3f, EffectArt.Tanhao, new Vector2(0, 0.4f), 0, 1f, 1f)));

    /// <summary>
    /// The set name carries the stage but the clip name does not, so efx_born plays for either
    /// picture.
    /// </summary>
    public static ClipSet Born(int stage) => new("born" + stage,
        Burst("efx_born", stage == 0 ? EffectArt.BornDust : EffectArt.BornFire, 0.45f, 0.4f, 1.3f));

    /// <summary>
    /// Rises from a flat sliver, 0.1 of its height, to full reach by 0.2 s, stays up until 0.6 s,
    /// then sinks and fades over the last 0.3 s.
    /// </summary>
    public static ClipSet Claw() => new("claw", new AnimationClip("chux", 0.9f, false,
        new PoseKey(0, EffectArt.Claw, new Vector2(0, -0.4f), 0, 0.8f, 0.1f),
        new PoseKey(0.2f, EffectArt.Claw, default, -6, 1.05f, 1.15f),
        new PoseKey(0.6f, EffectArt.Claw, default, 4, 1f, 1f),
        new PoseKey(0.9f, EffectArt.Claw, new Vector2(0, -0.3f), 0, 0.9f, 0.4f, 0)));

    /// <summary>
    /// The name argument labels the set only; the clip is dj, as in the idle sets.
    /// </summary>
    public static ClipSet Pulse(string name, Picture p, float period) => new(name, new AnimationClip("dj", period, true,
        new PoseKey(0, p, default, 0, 0.9f, 0.9f, 0.7f),
        new PoseKey(period * 0.5f, p, default, 0, 1.1f, 1.1f, 1f),
        new PoseKey(period, p, default, 0, 0.9f, 0.9f, 0.7f)));

    /// <summary>A coin turning on its edge.</summary>
    public static ClipSet CoinSpin(Picture p) => new("coin", new AnimationClip("dj", 1.2f, true,
        new PoseKey(0, p),
        new PoseKey(0.3f, p, new Vector2(0, 0.05f), 0, 0.25f, 1f),
        new PoseKey(0.6f, p, new Vector2(0, 0.08f)),
        new PoseKey(1.2f, p)));

    /// <summary>The glint that flashes across a coin now and then.</summary>
    public static ClipSet Glint() => new("glint", new AnimationClip("dj", 1.6f, true,
        new PoseKey(0, EffectArt.Sparkle, default, 0, 0.2f, 0.2f, 0),
        new PoseKey(0.9f, EffectArt.Sparkle, default, 0, 0.2f, 0.2f, 0),
        new PoseKey(1.05f, EffectArt.Sparkle, default, 45, 1.2f, 1.2f, 1),
        new PoseKey(1.25f, EffectArt.Sparkle, default, 90, 0.2f, 0.2f, 0),
        new PoseKey(1.6f, EffectArt.Sparkle, default, 0, 0.2f, 0.2f, 0)));

    /// <summary>
    /// A picture at -360 degrees looks the same as at 0, so the wrap is invisible; an end angle
    /// that is not a full turn would make it jump.
    /// </summary>
    public static ClipSet Spin(string name, Picture p, float period) => new(name, new AnimationClip("dj", period, true,
        new PoseKey(0, p, default, 0), new PoseKey(period, p, default, -360)));
}
