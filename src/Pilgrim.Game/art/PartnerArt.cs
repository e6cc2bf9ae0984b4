/*
 * Draws the partner figures in code and assembles them into looping clips. Clips asks Figure for
 * three poses, standing and two steps, and times them as an idle and a walk. Figure sets up the
 * canvas and hands it to the painter for that partner, which draws back to front: tail or far
 * weapon, legs, body, hands, then head. Only the legs depend on the step, so the rest of a figure
 * is identical in its three poses and the walk's bounce and tilt come from the pose keys.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The three disciples as bold outlined figures in their own colours, with an idle bob ("dj") and a
/// walk ("xz"). Unflipped they face left, the other way from the hero, so turning towards him is a flip.
/// </summary>
public static class PartnerArt
{
    private const int W = 150;
    private const int H = 180;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The clips of partner <paramref name="partner_index"/> (1 monkey, 2 pig, 3 sand monk).</summary>
    public static ClipSet Clips(int partner_index)
    {
        // The three pictures are shared by the keys below, so ten keys or fewer never cost more
        // than three drawings per call.
        var stand = Figure(partner_index, 0);
        var stepA = Figure(partner_index, 1);
        var stepB = Figure(partner_index, -1);
        // Both loops end on the key they began with, so they repeat without a jump. The walk shows
        // stepA in its first half and stepB in its second, lifting by 0.06 midway through each
        // while the tilt swings 4, 0, -4, 0, 4.
        return new ClipSet("partner" + partner_index,
            new AnimationClip("dj", 1.2f, true,
                new PoseKey(0f, stand),
                new PoseKey(0.6f, stand, new Vector2(0, 0.04f), 0, 1.02f, 0.98f),
                new PoseKey(1.2f, stand)),
            new AnimationClip("xz", 0.5f, true,
                new PoseKey(0f, stepA, Vector2.Zero, 4f),
                new PoseKey(0.125f, stepA, new Vector2(0, 0.06f), 0f),
                new PoseKey(0.25f, stepB, Vector2.Zero, -4f),
                new PoseKey(0.375f, stepB, new Vector2(0, 0.06f), 0f),
                new PoseKey(0.5f, stepA, Vector2.Zero, 4f)));
    }

    /// <summary>One pose; <paramref name="step"/> swings the legs (−1, 0, 1).</summary>
    public static Picture Figure(int partner_index, int step)
    {
        // The name carries the index and step, which keeps the poses apart. Measured from the top,
        // the pivot lies at 0.93 * 180, about 167, level with the shoes, so the figure stands on
        // its position.
        var p = new Picture($"partner{partner_index}_{step}", W, H) { Pivot = new Vector2(0.5f, 0.93f), PixelsPerUnit = 66f };
        switch (partner_index)
        {
            case 1: Monkey(p, step); break;
            case 2: Pig(p, step); break;
            // Any index other than 1 or 2 draws the sand monk, though the picture keeps the number
            // it was given.
            default: Sandy(p, step); break;
        }
        return p;
    }

    private static void Legs(Picture p, int step, Rgba trousers, Rgba shoes, float spread = 14)
    {
        // The legs move in opposite directions around x = 75. With the default spread of 14 their
        // centres are 61 and 89 at step 0, close in to 68 and 82 at step 1, and part to 54 and 96
        // at step -1.
        float s = step * 7;
        ArtKit.Part(p, trousers, V(75 - spread - 8 + s, 128), V(75 - spread + 8 + s, 128), V(75 - spread + 7 + s, 160), V(75 - spread - 7 + s, 160));
        ArtKit.Part(p, trousers, V(75 + spread - 8 - s, 128), V(75 + spread + 8 - s, 128), V(75 + spread + 7 - s, 160), V(75 + spread - 7 - s, 160));
        // Shoes sit 3 pixels left of the leg's centre, so the toes point the way the figure faces.
        ArtKit.Blob(p, V(75 - spread - 3 + s, 163), 11, 6, shoes);
        ArtKit.Blob(p, V(75 + spread - 3 - s, 163), 11, 6, shoes);
    }

    private static void Eye(Picture p, Vector2 at, float r = 4.5f)
    {
        p.Add(new CircleShape(at, r, Palette.Ink));
        // The glint is offset up and left yet stays inside the pupil: at r = 4.5 it reaches about
        // 3.7 from the centre.
        p.Add(new CircleShape(at + V(-1.5f, -1.5f), r * 0.35f, Palette.White));
    }

    private static void Monkey(Picture p, int step)
    {
        // Tail curls behind (to the right, since he faces left).
        p.Add(new RingShape(V(118, 112), 12, 18, 180, 470, Palette.Ink));
        // The fur ring is 1.5 pixels narrower on both sides, which leaves the ink as a rim. The
        // end angle of 470 passes 360, giving a 290 degree curl with a gap of 70.
        p.Add(new RingShape(V(118, 112), 13.5f, 16.5f, 180, 470, SkillColours.MonkeyFur));
        Legs(p, step, Palette.Ochre, Palette.Ink);
        // The tunic starts above the leg tops at 128 and ends below them, so it has to follow Legs
        // to cover the joints.
        ArtKit.Part(p, SkillColours.Monkey, V(48, 86), V(102, 86), V(108, 134), V(42, 134));
        ArtKit.Part(p, Palette.Ochre, V(44, 120), V(106, 120), V(110, 138), V(40, 138));
        for (int i = 0; i < 4; i++) p.Add(new LineShape(V(52 + i * 15, 124), V(56 + i * 15, 136), 3, Palette.Ink));
        p.Add(new RectShape(46, 112, 60, 8, Palette.GoldLight, 0.3f, Palette.Ink, 2));
        // The golden-banded staff, held across the body.
        p.Add(new LineShape(V(20, 134), V(120, 60), 9, Palette.Ink));
        p.Add(new LineShape(V(20, 134), V(120, 60), 5, Palette.GoldLight));
        // The red tips reuse the staff's slope of -74 in 100: at x = 30 that gives y of about 127.
        // Moving the staff means moving both tips and the hands.
        p.Add(new LineShape(V(20, 134), V(30, 127), 7, Palette.Vermilion));
        p.Add(new LineShape(V(110, 67), V(120, 60), 7, Palette.Vermilion));
        // Hands come after the staff, so they appear to grip it.
        ArtKit.Blob(p, V(58, 104), 9, 9, SkillColours.MonkeyFur);
        ArtKit.Blob(p, V(92, 88), 9, 9, SkillColours.MonkeyFur);
        // Head: fur, a bare face looking left, the golden fillet.
        ArtKit.Blob(p, V(100, 58), 9, 11, SkillColours.MonkeyFur);
        // The head overlaps the ear drawn just before it, and the face sits 8 pixels left of the
        // head's centre to turn it left.
        ArtKit.Blob(p, V(74, 56), 31, 30, SkillColours.MonkeyFur);
        ArtKit.Blob(p, V(66, 64), 20, 18, Rgba.Hex("#F4D2A8"));
        p.Add(new RectShape(44, 32, 60, 9, Palette.GoldLight, 0.4f, Palette.Ink, 3));
        Eye(p, V(58, 58));
        Eye(p, V(76, 58));
        p.Add(new RingShape(V(64, 72), 5, 7, 20, 160, Palette.Ink));
    }

    private static void Pig(Picture p, int step)
    {
        var robe = Palette.Ink.Lerp(Palette.IndigoLight, 0.35f);
        Legs(p, step, robe, Palette.Ink, 16);
        ArtKit.Blob(p, V(76, 112), 40, 34, robe);
        ArtKit.Blob(p, V(72, 118), 24, 20, SkillColours.PigSkin);
        p.Add(new RectShape(38, 100, 76, 8, Palette.Vermilion, 0.3f, Palette.Ink, 2));
        // The nine-toothed rake, its head to the left.
        p.Add(new LineShape(V(36, 56), V(120, 150), 8, Palette.Ink));
        p.Add(new LineShape(V(36, 56), V(120, 150), 4, Palette.Ochre));
        ArtKit.Part(p, Palette.PaperShade, V(14, 54), V(50, 40), V(54, 48), V(18, 62));
        // Teeth shift 8 right and 3.5 up each time, roughly following the slope of the rake's
        // head.
        for (int i = 0; i < 5; i++) p.Add(new LineShape(V(18 + i * 8, 60 - i * 3.5f), V(10 + i * 8, 72 - i * 3.5f), 4, Palette.Ink));
        ArtKit.Blob(p, V(46, 96), 10, 9, SkillColours.PigSkin);
        // Head: big ears, snout to the left.
        ArtKit.Part(p, SkillColours.Pig, V(84, 40), V(112, 22), V(106, 56));
        ArtKit.Blob(p, V(76, 58), 32, 28, SkillColours.PigSkin);
        // The left ear is drawn after the head and the right one before it, so one lies in front
        // and the other behind.
        ArtKit.Part(p, SkillColours.Pig, V(60, 40), V(44, 22), V(50, 54));
        Eye(p, V(64, 52), 4f);
        Eye(p, V(84, 52), 4f);
        ArtKit.Blob(p, V(56, 68), 14, 10, SkillColours.Pig);
        p.Add(new EllipseShape(V(51, 68), 2.5f, 3.5f, Palette.Ink));
        p.Add(new EllipseShape(V(61, 68), 2.5f, 3.5f, Palette.Ink));
    }

    private static void Sandy(Picture p, int step)
    {
        Legs(p, step, Palette.Jade.Lerp(Palette.Ink, 0.3f), Palette.Ink);
        // The crescent-moon spade, upright in his far hand.
        p.Add(new LineShape(V(112, 24), V(112, 160), 8, Palette.Ink));
        p.Add(new LineShape(V(112, 24), V(112, 160), 4, Palette.Ochre));
        p.Add(new RingShape(V(112, 22), 10, 18, 200, 340, Palette.Ink));
        // Here the pale crescent is also 5 degrees shorter at both ends, so the ink rim closes
        // around the tips.
        p.Add(new RingShape(V(112, 22), 12, 16, 205, 335, Palette.Paper));
        ArtKit.Part(p, Palette.Jade, V(46, 86), V(104, 86), V(112, 140), V(38, 140));
        ArtKit.Part(p, Palette.JadeLight, V(70, 86), V(82, 86), V(76, 140));
        // The squared term bends the string of beads: y is about 97.6 at both ends and 92.2 for
        // the middle two.
        for (int i = 0; i < 6; i++) ArtKit.Blob(p, V(52 + i * 9.5f, 92 + (i - 2.5f) * (i - 2.5f) * 0.9f), 5, 5, Palette.Paper);
        ArtKit.Blob(p, V(106, 100), 9, 9, SkillColours.SandySkin);
        ArtKit.Blob(p, V(50, 108), 9, 9, SkillColours.SandySkin);
        // Head: blue-grey, red beard, wild brows.
        ArtKit.Blob(p, V(74, 54), 28, 30, SkillColours.SandySkin);
        ArtKit.Part(p, Palette.Vermilion, V(48, 62), V(94, 62), V(86, 86), V(66, 94), V(50, 84));
        Eye(p, V(60, 50), 4f);
        Eye(p, V(78, 50), 4f);
        // Both brows drop 4 pixels towards the nose, which makes the frown.
        p.Add(new LineShape(V(52, 40), V(64, 44), 4, Palette.Ink));
        p.Add(new LineShape(V(86, 40), V(74, 44), 4, Palette.Ink));
    }
}
