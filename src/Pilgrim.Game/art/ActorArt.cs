/*
 * Draws the monk, the demons and the two bosses in code, as layers of simple shapes. A drawing
 * method turns its pose arguments into a key and hands Get a builder; Get runs the builder on the
 * first request and afterwards returns the stored Picture. That instance is shared by whoever asks
 * for the same pose, so it must not be changed once it leaves here. Coordinates are pixels with y
 * growing downwards, and later shapes cover earlier ones, so the order of the calls is part of the
 * drawing.
 */
using System.Collections.Concurrent;
using Pilgrim.Engine;
using static Pilgrim.Game.Paint;

namespace Pilgrim.Game;

/// <summary>
/// The arena's characters as bold outlined figures: the monk in saffron, the demons in greens and
/// purples. Unflipped, the hero faces right and the demons face left. Feet sit on the object's position.
/// </summary>
internal static class ActorArt
{
    /// <summary>
    /// The ground line as a share of the canvas height: 0.93 of a boss's 400 pixels is 372, where
    /// the rhino king's feet are centred, and 0.93 of the monk's 240 is about 223, just below his
    /// shoes at 220.
    /// </summary>
    private const float Feet = 0.93f;
    private const float Ppu = 80f;
    // Scenes on several threads (tests) may ask for the same picture at once.
    private static readonly ConcurrentDictionary<string, Picture> Cache = new();

    /// <summary>
    /// GetOrAdd may run the builder twice when two threads miss at once, but it stores one result
    /// and gives that to both, so builders must do nothing except build. The key has to hold every
    /// argument that alters the drawing, or one pose would be returned for another.
    /// </summary>
    private static Picture Get(string key, Func<Picture> make) => Cache.GetOrAdd(key, _ => make());

    /// <summary>The monk; <paramref name="step"/> 0 or 1 moves the feet, <paramref name="gold"/> is the second form.</summary>
    public static Picture Monk(int step, bool gold) => Get($"monk{step}{gold}", () =>
    {
        // The second form recolours the robe and sash and adds a halo; the outline of the figure
        // stays the same.
        var robe = gold ? C("#F4C430") : C("#E8A317");
        var robeDark = gold ? Palette.Gold : C("#C07A0C");
        var sash = gold ? C("#B22222") : Palette.Vermilion;
        var skin = C("#F2C9A0");
        // The four variants carry the same picture name; only the cache key, such as monk0False or
        // monk1True, tells them apart.
        var p = Pic("monk", 200, 240, Feet, Ppu);
        // The halo goes in first so that the head covers its middle. Its inner radius of 44 clears
        // the head's 38, which leaves a gap between the two.
        if (gold) p.Add(new RingShape(V(100, 74), 44, 52, 0, 360, C("#FFD95A")));
        // The shoes move in opposite directions: step 0 puts them at x 76 and 124, any other step
        // at 90 and 110, so alternating the two poses reads as walking.
        float l = step == 0 ? -6 : 8, r = step == 0 ? 6 : -8;
        p.Ellipse(82 + l, 220, 16, 9, Palette.Ink, 0).Ellipse(118 + r, 220, 16, 9, Palette.Ink, 0);
        p.Poly(robe, Line, V(72, 112), V(128, 112), V(152, 214), V(48, 214));
        p.Poly(robeDark, 0, V(100, 130), V(112, 214), V(92, 214));
        p.Poly(sash, 4, V(76, 112), V(96, 112), V(146, 200), V(128, 206));
        // The gold line follows the middle of the sash, from halfway along its top edge to about
        // halfway along its lower end.
        p.Add(new LineShape(V(86, 112), V(138, 203), 3, C("#FFD95A")));
        // Sleeves and hands holding the ring staff.
        p.Ellipse(62, 150, 16, 26, robe).Ellipse(140, 146, 16, 24, robe);
        // The staff is drawn after the sleeves and before the hands, so that the right hand at x
        // 152 closes over it.
        p.InkStroke(160, 44, 160, 222, 7, C("#8B5A2B"));
        p.Add(new RingShape(V(160, 38), 9, 16, 0, 360, Palette.Gold));
        // This ring starts at radius 16, where the gold one ends, and so forms its ink outline;
        // change the two radii together.
        p.Add(new RingShape(V(160, 38), 16, 19, 0, 360, Palette.Ink));
        p.Circle(152, 150, 10, skin, 3f).Circle(62, 172, 9, skin, 3f);
        // Bald head with ordination dots, facing right.
        p.Circle(100, 76, 38, skin);
        p.Circle(66, 80, 8, skin, 3f);
        p.Add(new EllipseShape(V(90, 56), 14, 8, C("#FFE3C4")));
        for (int i = 0; i < 3; i++) p.Add(new CircleShape(V(92 + i * 8, 46), 2.5f, C("#9C6B4E")));
        // Both eyes sit right of the head's centre at x 100, which is what turns the face to the
        // right.
        p.Add(new CircleShape(V(110, 78), 4.5f, Palette.Ink)).Add(new CircleShape(V(128, 78), 4.5f, Palette.Ink));
        p.Stroke(108, 66, 116, 64, 3, Palette.Ink).Stroke(124, 64, 132, 66, 3, Palette.Ink);
        p.Stroke(112, 96, 126, 94, 3, C("#9C3B2E"));
        p.Add(new CircleShape(V(134, 88), 5, new Rgba(230, 120, 110, 120)));
        return p;
    });

    /// <summary>Kind 0: a small green horned imp with a club.</summary>
    public static Picture Imp(int step) => Get($"imp{step}", () =>
    {
        var g = C("#5BA35B");
        var p = Pic("imp", 180, 180, Feet, Ppu);
        // The feet spread by 8 pixels each on the second step, from x 70 and 110 to 62 and 118.
        float s = step == 0 ? 0 : 8;
        p.Ellipse(70 - s, 164, 14, 8, C("#2F5E2F")).Ellipse(110 + s, 164, 14, 8, C("#2F5E2F"));
        // The club must come before the hand at the end of this builder: at y 120 it passes x 139,
        // inside the hand's circle of radius 10 around x 132, so the imp seems to grip it.
        p.InkStroke(130, 150, 152, 80, 8, C("#8B5A2B"));
        p.Circle(154, 74, 14, C("#A0703C"));
        p.Ellipse(90, 112, 48, 50, g);
        p.Ellipse(94, 128, 28, 22, C("#9BD18B"), 0);
        p.Poly(C("#E8D9A8"), 4, V(78, 68), V(90, 30), V(100, 66));
        p.Eyes(76, 100, 30, 11, Rgba.White, Palette.Vermilion).Brows(76, 100, 30, 18);
        // The straight upper edge and the notch at x 78 make two fangs out of a single polygon.
        p.Poly(Rgba.White, 2, V(62, 126), V(90, 126), V(84, 134), V(78, 128), V(72, 134));
        p.Circle(132, 120, 10, g, 4f);
        return p;
    });

    /// <summary>Kind 1: the stone spirit, a cracked lump of violet rock that splits into pebbles.</summary>
    public static Picture Slime(int step) => Get($"stone{step}", () =>
    {
        var c = C("#7D6F9E");
        var dark = C("#54486E");
        var p = Pic("stone", 180, 180, Feet, Ppu);
        // Squashes the rock on the second step. Adding 6 to the y of the upper points lowers them
        // while the base stays put, so the body shrinks from 118 to 112 pixels in height as the
        // feet spread.
        float sq = step == 0 ? 0 : 6;
        p.Ellipse(64 - sq, 166, 16, 8, dark).Ellipse(116 + sq, 166, 16, 8, dark);
        p.Poly(c, Line, V(30, 140 + sq / 2), V(36, 84 + sq), V(62, 52 + sq), V(104, 44 + sq), V(140, 64 + sq), V(154, 110), V(148, 150), V(92, 162));
        // The highlight and the upper end of the long crack take the same offset as the outline,
        // otherwise they would slide over the rock as it squashes.
        p.Poly(C("#9C8FC0"), 0, V(62, 58 + sq), V(100, 50 + sq), V(96, 72 + sq), V(66, 78 + sq));
        p.Stroke(116, 70 + sq, 128, 100, 4, dark).Stroke(128, 100, 120, 126, 4, dark);
        p.Stroke(46, 120, 60, 138, 4, dark);
        p.Eyes(78, 104, 34, 12, C("#FFE14D"), Palette.Ink).Brows(78, 104, 34, 18);
        p.Poly(Palette.Ink, 0, V(66, 134), V(100, 132), V(94, 142), V(72, 142));
        p.Circle(158, 150, 9, c, 3f).Circle(24, 152, 7, c, 3f);
        return p;
    });

    /// <summary>Kind 2: a tusked boar demon that charges.</summary>
    public static Picture Boar(int step, bool charge) => Get($"boar{step}{charge}", () =>
    {
        var hide = C("#6B8E23");
        var mane = C("#3E2A5C");
        var p = Pic("boar", 200, 180, Feet, Ppu);
        float s = step == 0 ? 0 : 8;
        p.Ellipse(64 - s, 164, 14, 9, Palette.Ink, 0).Ellipse(140 + s, 164, 14, 9, Palette.Ink, 0);
        p.Ellipse(104, 112, 70, 48, hide);
        p.Poly(mane, 4, V(90, 66), V(110, 50), V(130, 62), V(150, 52), V(168, 76), V(140, 82), V(100, 80));
        p.Ellipse(54, 108, 36, 32, hide);
        p.Ellipse(32, 118, 18, 14, C("#C9A27E"));
        p.Add(new CircleShape(V(26, 116), 3, Palette.Ink)).Add(new CircleShape(V(36, 116), 3, Palette.Ink));
        p.Poly(Rgba.White, 3, V(40, 130), V(22, 104), V(34, 128));
        p.Poly(Rgba.White, 3, V(58, 132), V(44, 108), V(52, 132));
        p.Poly(hide, 4, V(60, 80), V(72, 56), V(80, 84));
        // Charging is signalled twice: here by the red eye, and below by streaks behind the body.
        p.Circle(54, 96, 8, charge ? C("#FF3B2E") : C("#FFD23F"), 3f);
        p.Add(new CircleShape(V(52, 96), 3.5f, Palette.Ink));
        if (charge)
        {
            // The boar faces left, so its streaks trail to the right. They start at the edge of
            // the body, which lies at about x 170 for y 96.
            p.Stroke(170, 96, 196, 90, 5, new Rgba(255, 255, 255, 160));
            p.Stroke(172, 118, 198, 118, 5, new Rgba(255, 255, 255, 160));
        }
        return p;
    });

    /// <summary>Kind 2: the bat spirit, a purple winged demon that swoops; <paramref name="charge"/> sweeps its wings back.</summary>
    public static Picture Crow(int step, bool charge = false) => Get($"bat{step}{charge}", () =>
    {
        var c = C("#5A3D8A");
        var wing = C("#3B2666");
        var p = Pic("bat", 200, 180, Feet, Ppu);
        // A positive value lowers the wings, since y grows downwards: the tips are at y 44 on step
        // 0, 68 on the other step and 34 in a charge. A charge ignores the step, so both of its
        // steps look alike though they are cached separately.
        float up = charge ? -10 : step == 0 ? 0 : 24;
        // Pulls the wing tips towards the body in a charge, the left by 40 and the right by half
        // as much: x 18 becomes 58 and x 182 becomes 162. The points where the wings join the body
        // take no offset and must stay fixed.
        float reach = charge ? 40 : 0;
        p.Poly(wing, Line, V(100, 96), V(18 + reach, 44 + up), V(34 + reach, 74 + up), V(14 + reach, 92 + up), V(40 + reach, 104 + up / 2), V(26 + reach, 124), V(76, 118));
        p.Poly(wing, Line, V(100, 96), V(182 - reach / 2, 44 + up), V(166 - reach / 2, 74 + up), V(186 - reach / 2, 92 + up), V(160 - reach / 2, 104 + up / 2), V(174 - reach / 2, 124), V(124, 118));
        p.Stroke(90, 146, 86, 166, 5, C("#E0A030")).Stroke(110, 146, 114, 166, 5, C("#E0A030"));
        p.Ellipse(100, 116, 34, 36, c);
        p.Circle(100, 76, 30, c);
        p.Poly(c, 4, V(76, 62), V(70, 26), V(92, 52));
        p.Poly(c, 4, V(124, 62), V(130, 26), V(108, 52));
        p.Eyes(96, 74, 26, 9, C("#FF3B2E"), Palette.Ink).Brows(96, 74, 26, 14);
        p.Poly(Rgba.White, 2, V(86, 92), V(92, 104), V(96, 92));
        p.Poly(Rgba.White, 2, V(102, 92), V(106, 104), V(112, 92));
        if (charge) p.Stroke(150, 80, 196, 70, 5, new Rgba(255, 255, 255, 160)).Stroke(150, 112, 196, 112, 5, new Rgba(255, 255, 255, 160));
        return p;
    });

    /// <summary>Kind 4: the old tree spirit, rooted where it stands; on stage 1 it is charred, with ember leaves.</summary>
    public static Picture Spitter(int stage, int step) => Get($"tree{stage}{step}", () =>
    {
        // Any stage other than 0 gets the charred colours. Stage and step stand side by side in
        // the key without a separator, so keys are sure to differ only while both are single
        // digits.
        var bark = stage == 0 ? C("#7A5230") : C("#3A2218");
        var leaf = stage == 0 ? Palette.Jade : C("#C8402E");
        var leaf2 = stage == 0 ? C("#5FA86E") : C("#F28C28");
        var p = Pic("tree", 200, 240, Feet, Ppu);
        p.Ellipse(100, 224, 66, 12, stage == 0 ? C("#6B5233") : C("#2A1410"));
        p.Poly(bark, Line, V(60, 226), V(76, 200), V(78, 110), V(122, 110), V(124, 200), V(142, 226), V(112, 214), V(100, 226), V(88, 214));
        // Only the crown shifts sideways; trunk and roots stay, as the tree is rooted. The same 5
        // pixels also raise the branch tip and open the mouth, whose vertical radius grows from 8
        // to 13.
        float sway = step == 0 ? 0 : 5;
        p.Circle(64 + sway, 86, 38, leaf).Circle(136 + sway, 86, 38, leaf).Circle(100 + sway, 56, 46, leaf);
        p.Circle(82 + sway, 64, 18, leaf2, 0).Circle(122 + sway, 74, 14, leaf2, 0);
        p.InkStroke(78, 150, 40, 126 - sway, 8, bark);
        p.Eyes(92, 142, 28, 11, C("#FFE14D"), Palette.Ink).Brows(92, 142, 28, 16);
        p.Add(new EllipseShape(V(96, 178), 12, 8 + sway, Palette.Ink));
        return p;
    });

    /// <summary>Kind 5: the scorpion spirit, whose poison fire lingers where it dies.</summary>
    public static Picture Ghost(int step) => Get($"scorpion{step}", () =>
    {
        var c = C("#8E3FB5");
        var dark = C("#5C2577");
        var p = Pic("scorpion", 200, 190, Feet, Ppu);
        float w = step == 0 ? 0 : 6;
        // Three pairs of legs, 18 pixels apart; the second step moves the feet 6 pixels outwards.
        // They precede the body, whose ellipse hides their upper ends at y 150.
        for (int i = 0; i < 3; i++)
        {
            p.Stroke(80 + i * 18, 150, 66 + i * 18 - w, 176, 5, Palette.Ink);
            p.Stroke(94 + i * 18, 150, 112 + i * 18 + w, 176, 5, Palette.Ink);
        }
        // Tail curling up over the back to the stinger.
        p.Circle(150, 130, 18, c).Circle(166, 104, 16, c).Circle(170, 76, 14, c).Circle(160, 52, 13, c);
        p.Poly(C("#7FFF7F"), 4, V(150, 44), V(132, 52), V(148, 30));
        // The body follows the tail so that it overlaps the tail's lowest segment and the two look
        // joined.
        p.Ellipse(104, 136, 50, 30, c);
        p.Ellipse(104, 130, 36, 14, C("#B46FD6"), 0);
        p.Circle(58, 128, 22, c);
        // Claws reaching forward (left).
        p.InkStroke(44, 134, 22, 112, 8, dark);
        // The third point, at x 14, is pulled back between the two tips to open the pincer; the
        // lower claw has the same notch at x 12.
        p.Poly(dark, 4, V(22, 112), V(4, 96), V(14, 116), V(2, 124), V(24, 122));
        p.InkStroke(50, 146, 24, 152, 8, dark);
        p.Poly(dark, 4, V(24, 152), V(4, 140), V(12, 156), V(4, 166), V(26, 160));
        p.Eyes(52, 120, 20, 7, C("#7FFF7F"), Palette.Ink);
        return p;
    });

    /// <summary>Boss of stage 0: the one-horned rhino king of the golden mountain.</summary>
    public static Picture OxKing(int step, bool attack) => Get($"ox{step}{attack}", () =>
    {
        var hide = C("#3E7A5A");
        var armour = Palette.Gold;
        var p = Pic("oxking", 360, 400, Feet, Ppu);
        float s = step == 0 ? 0 : 12;
        p.Ellipse(130 - s, 372, 34, 16, Palette.Ink, 0).Ellipse(230 + s, 372, 34, 16, Palette.Ink, 0);
        p.Poly(hide, Line, V(110, 190), V(250, 190), V(286, 360), V(74, 360));
        p.Poly(armour, Line, V(120, 200), V(240, 200), V(254, 290), V(106, 290));
        p.Circle(180, 245, 26, Palette.Vermilion);
        p.Poly(Palette.CritRim, 4, V(96, 290), V(264, 290), V(276, 330), V(84, 330));
        // Arms: one raised with the iron ring when attacking.
        if (attack)
        {
            // An attack changes this arm only: the hand goes from y 308 at rest up to the ring
            // centred at y 100. The other arm is drawn outside the branch and hangs in both poses.
            p.InkStroke(100, 210, 40, 120, 30, hide);
            p.Add(new RingShape(V(40, 100), 26, 40, 0, 360, C("#C0C0C0")));
            p.Add(new RingShape(V(40, 100), 40, 44, 0, 360, Palette.Ink));
        }
        else
        {
            p.InkStroke(104, 210, 70, 300, 30, hide);
            p.Circle(68, 308, 18, hide);
        }
        p.InkStroke(256, 210, 292, 300, 30, hide);
        p.Circle(294, 308, 18, hide);
        // Head with great curved horns and a nose ring.
        p.Poly(Palette.Paper, Line, V(150, 86), V(176, 4), V(210, 86));
        p.Ellipse(118, 96, 20, 12, hide).Ellipse(242, 96, 20, 12, hide);
        // The head comes after the horn and ears to hide where they join: its top edge is at y 64,
        // above the horn's base at y 86.
        p.Ellipse(180, 130, 70, 66, hide);
        p.Ellipse(170, 168, 44, 28, C("#7FB08F"));
        p.Add(new CircleShape(V(156, 168), 6, Palette.Ink)).Add(new CircleShape(V(184, 168), 6, Palette.Ink));
        p.Add(new RingShape(V(170, 186), 9, 14, 0, 360, armour));
        p.Eyes(162, 118, 52, 15, C("#FFE14D"), Palette.Vermilion).Brows(162, 118, 52, 26);
        return p;
    });

    /// <summary>Boss of stage 1: the red boy of the fire-cloud cave, with his fire-tipped spear.</summary>
    public static Picture RedBoy(int step, bool attack) => Get($"redboy{step}{attack}", () =>
    {
        var skin = C("#F2B49A");
        var p = Pic("redboy", 360, 400, Feet, Ppu);
        float s = step == 0 ? 0 : 12;
        // Fire cloud under the feet.
        p.Ellipse(180, 366, 110, 26, C("#E8541E"));
        p.Circle(110, 356, 28, C("#F28C28")).Circle(180, 350, 32, C("#F28C28")).Circle(250, 356, 28, C("#F28C28"));
        // The feet shift on top of the fire cloud, which does not move with the step.
        p.Ellipse(148 - s, 336, 22, 14, skin).Ellipse(212 + s, 336, 22, 14, skin);
        p.Poly(Palette.Vermilion, Line, V(130, 210), V(230, 210), V(250, 330), V(110, 330));
        p.Poly(Palette.Gold, 4, V(130, 250), V(230, 250), V(234, 270), V(126, 270));
        p.Poly(Palette.Paper, 4, V(150, 212), V(210, 212), V(180, 250));
        float spearTip = attack ? 10 : 40;
        // The butt stays at (280, 340) in both poses. At rest the shaft rises to (300, 70), and in
        // an attack it swings across the body to (60, 150).
        p.InkStroke(280, 340, attack ? 60 : 300, attack ? 150 : spearTip + 30, 10, C("#8B5A2B"));
        // Blade and flame are both placed from this point, so they move together; the blade's base
        // lies 26 pixels below it, at y 66 at rest, where it meets the shaft.
        var tip = attack ? V(40, 130) : V(302, spearTip);
        p.Poly(C("#E0E0E0"), 4, V(tip.X - 14, tip.Y + 26), V(tip.X, tip.Y - 20), V(tip.X + 14, tip.Y + 26));
        p.Poly(C("#FF7A1A"), 0, Star(tip.X, tip.Y, 30, 14, 7));
        // In an attack the hand ends at (80, 180), close to the shaft, which passes y 167 there.
        // Moving the spear means moving this arm too.
        p.InkStroke(128, 226, attack ? 80 : 100, attack ? 180 : 300, 24, skin);
        p.InkStroke(232, 226, 272, 300, 24, skin);
        // Round head with two topknots of flame.
        p.Poly(C("#FF7A1A"), Line, V(120, 70), V(128, 10), V(150, 50), V(170, 0), V(190, 50), V(214, 8), V(236, 70));
        p.Circle(178, 130, 66, skin);
        // The ink circles come after the flame and cover the two ends of its flat base, at x 120
        // and 236.
        p.Circle(132, 72, 22, Palette.Ink, 0).Circle(226, 72, 22, Palette.Ink, 0);
        p.Eyes(160, 126, 50, 15, Rgba.White, Palette.Vermilion).Brows(160, 126, 50, 26);
        p.Add(new CircleShape(V(178, 96), 6, Palette.Vermilion));
        p.Poly(C("#9C1B1B"), 3, V(150, 160), V(186, 160), V(168, 176));
        p.Add(new CircleShape(V(132, 150), 10, new Rgba(230, 90, 80, 140))).Add(new CircleShape(V(216, 150), 10, new Rgba(230, 90, 80, 140)));
        return p;
    });
}
