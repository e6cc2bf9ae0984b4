using Pilgrim.Engine;
using static Pilgrim.Game.Paint;

namespace Pilgrim.Game;

/// <summary>
/// The arena's characters as bold outlined figures: the monk in saffron, the demons in greens and
/// purples. Unflipped, the hero faces right and the demons face left. Feet sit on the object's position.
/// </summary>
internal static class ActorArt
{
    private const float Feet = 0.93f;
    private static readonly Dictionary<string, Picture> Cache = new();

    private static Picture Get(string key, Func<Picture> make)
    {
        if (!Cache.TryGetValue(key, out var p)) Cache[key] = p = make();
        return p;
    }

    /// <summary>The monk; <paramref name="step"/> 0 or 1 moves the feet, <paramref name="gold"/> is the second form.</summary>
    public static Picture Monk(int step, bool gold) => Get($"monk{step}{gold}", () =>
    {
        var robe = gold ? C("#F4C430") : C("#E8A317");
        var robeDark = gold ? C("#D4A017") : C("#C07A0C");
        var sash = gold ? C("#B22222") : C("#C8102E");
        var skin = C("#F2C9A0");
        var p = Pic("monk", 200, 240, Feet);
        if (gold) p.Add(new RingShape(V(100, 74), 44, 52, 0, 360, C("#FFD95A")));
        float l = step == 0 ? -6 : 8, r = step == 0 ? 6 : -8;
        p.Ellipse(82 + l, 220, 16, 9, Ink, 0).Ellipse(118 + r, 220, 16, 9, Ink, 0);
        p.Poly(robe, Line, V(72, 112), V(128, 112), V(152, 214), V(48, 214));
        p.Poly(robeDark, 0, V(100, 130), V(112, 214), V(92, 214));
        p.Poly(sash, 4, V(76, 112), V(96, 112), V(146, 200), V(128, 206));
        p.Add(new LineShape(V(86, 112), V(138, 203), 3, C("#FFD95A")));
        // Sleeves and hands holding the ring staff.
        p.Ellipse(62, 150, 16, 26, robe).Ellipse(140, 146, 16, 24, robe);
        p.InkStroke(160, 44, 160, 222, 7, C("#8B5A2B"));
        p.Add(new RingShape(V(160, 38), 9, 16, 0, 360, C("#D4A017")));
        p.Add(new RingShape(V(160, 38), 16, 19, 0, 360, Ink));
        p.Circle(152, 150, 10, skin, 3f).Circle(62, 172, 9, skin, 3f);
        // Bald head with ordination dots, facing right.
        p.Circle(100, 76, 38, skin);
        p.Circle(66, 80, 8, skin, 3f);
        p.Add(new EllipseShape(V(90, 56), 14, 8, C("#FFE3C4")));
        for (int i = 0; i < 3; i++) p.Add(new CircleShape(V(92 + i * 8, 46), 2.5f, C("#9C6B4E")));
        p.Add(new CircleShape(V(110, 78), 4.5f, Ink)).Add(new CircleShape(V(128, 78), 4.5f, Ink));
        p.Stroke(108, 66, 116, 64, 3, Ink).Stroke(124, 64, 132, 66, 3, Ink);
        p.Stroke(112, 96, 126, 94, 3, C("#9C3B2E"));
        p.Add(new CircleShape(V(134, 88), 5, new Rgba(230, 120, 110, 120)));
        return p;
    });

    /// <summary>Kind 0: a small green horned imp with a club.</summary>
    public static Picture Imp(int step) => Get($"imp{step}", () =>
    {
        var g = C("#5BA35B");
        var p = Pic("imp", 180, 180, Feet);
        float s = step == 0 ? 0 : 8;
        p.Ellipse(70 - s, 164, 14, 8, C("#2F5E2F")).Ellipse(110 + s, 164, 14, 8, C("#2F5E2F"));
        p.InkStroke(130, 150, 152, 80, 8, C("#8B5A2B"));
        p.Circle(154, 74, 14, C("#A0703C"));
        p.Ellipse(90, 112, 48, 50, g);
        p.Ellipse(94, 128, 28, 22, C("#9BD18B"), 0);
        p.Poly(C("#E8D9A8"), 4, V(78, 68), V(90, 30), V(100, 66));
        p.Eyes(76, 100, 30, 11, Rgba.White, C("#C8102E")).Brows(76, 100, 30, 18);
        p.Poly(Rgba.White, 2, V(62, 126), V(90, 126), V(84, 134), V(78, 128), V(72, 134));
        p.Circle(132, 120, 10, g, 4f);
        return p;
    });

    /// <summary>Kind 1: a purple three-lobed slime that splits.</summary>
    public static Picture Slime(int step) => Get($"slime{step}", () =>
    {
        var c = C("#8E5BB5");
        var p = Pic("slime", 180, 180, Feet);
        float sq = step == 0 ? 0 : 6;
        p.Ellipse(90, 120 + sq / 2, 70 + sq, 48 - sq / 2, c);
        p.Circle(58, 86 + sq, 26, c).Circle(92, 70 + sq, 30, c).Circle(126, 86 + sq, 26, c);
        p.Ellipse(90, 120 + sq / 2, 64 + sq, 42 - sq / 2, c, 0);
        p.Ellipse(90, 98 + sq, 50, 26, c, 0);
        p.Add(new EllipseShape(V(72, 70 + sq), 10, 6, C("#D7B6F0")));
        p.Eyes(78, 112, 34, 12, Rgba.White, Ink);
        p.Stroke(70, 140, 100, 140, 4, Ink);
        p.Add(new CircleShape(V(132, 138), 5, C("#D7B6F0"))).Add(new CircleShape(V(46, 130), 4, C("#D7B6F0")));
        return p;
    });

    /// <summary>Kind 2: a tusked boar demon that charges.</summary>
    public static Picture Boar(int step, bool charge) => Get($"boar{step}{charge}", () =>
    {
        var hide = C("#6B8E23");
        var mane = C("#3E2A5C");
        var p = Pic("boar", 200, 180, Feet);
        float s = step == 0 ? 0 : 8;
        p.Ellipse(64 - s, 164, 14, 9, Ink, 0).Ellipse(140 + s, 164, 14, 9, Ink, 0);
        p.Ellipse(104, 112, 70, 48, hide);
        p.Poly(mane, 4, V(90, 66), V(110, 50), V(130, 62), V(150, 52), V(168, 76), V(140, 82), V(100, 80));
        p.Ellipse(54, 108, 36, 32, hide);
        p.Ellipse(32, 118, 18, 14, C("#C9A27E"));
        p.Add(new CircleShape(V(26, 116), 3, Ink)).Add(new CircleShape(V(36, 116), 3, Ink));
        p.Poly(Rgba.White, 3, V(40, 130), V(22, 104), V(34, 128));
        p.Poly(Rgba.White, 3, V(58, 132), V(44, 108), V(52, 132));
        p.Poly(hide, 4, V(60, 80), V(72, 56), V(80, 84));
        p.Circle(54, 96, 8, charge ? C("#FF3B2E") : C("#FFD23F"), 3f);
        p.Add(new CircleShape(V(52, 96), 3.5f, Ink));
        if (charge)
        {
            p.Stroke(170, 96, 196, 90, 5, new Rgba(255, 255, 255, 160));
            p.Stroke(172, 118, 198, 118, 5, new Rgba(255, 255, 255, 160));
        }
        return p;
    });

    /// <summary>Kind 3: a winged crow demon that drops from the sky.</summary>
    public static Picture Crow(int step) => Get($"crow{step}", () =>
    {
        var c = C("#5A3D8A");
        var wing = C("#3B2666");
        var p = Pic("crow", 200, 180, Feet);
        float up = step == 0 ? 0 : 22;
        p.Poly(wing, Line, V(100, 96), V(18, 50 + up), V(30, 90 + up), V(12, 110 + up / 2), V(70, 120));
        p.Poly(wing, Line, V(100, 96), V(182, 50 + up), V(170, 90 + up), V(188, 110 + up / 2), V(130, 120));
        p.Stroke(86, 150, 80, 170, 5, C("#E0A030")).Stroke(114, 150, 120, 170, 5, C("#E0A030"));
        p.Ellipse(100, 116, 36, 42, c);
        p.Circle(100, 70, 30, c);
        p.Poly(C("#F0B030"), 4, V(76, 70), V(48, 82), V(78, 86));
        p.Eyes(96, 64, 24, 9, C("#FFE14D"), Ink).Brows(96, 64, 24, 14);
        p.Poly(C("#7A5BB0"), 3, V(90, 44), V(98, 26), V(106, 44));
        return p;
    });

    /// <summary>Kind 4: the rooted spitting flower; stage 1 grows it in ember red.</summary>
    public static Picture Spitter(int stage, int step) => Get($"spit{stage}{step}", () =>
    {
        var petal = stage == 0 ? C("#7A4FB5") : C("#C8402E");
        var stem = stage == 0 ? C("#3A7D5C") : C("#5C2A1E");
        var p = Pic("spitter", 180, 200, Feet);
        p.Ellipse(90, 184, 50, 10, stage == 0 ? C("#6B5233") : C("#3A1A12"));
        p.InkStroke(90, 184, 90, 110, 12, stem);
        p.Poly(C("#4E9C6E"), 4, V(90, 168), V(40, 140), V(54, 166));
        p.Poly(C("#4E9C6E"), 4, V(90, 160), V(140, 132), V(128, 160));
        float open = step == 0 ? 0 : 6;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + 0.3f;
            p.Ellipse(90 + MathF.Cos(a) * (34 + open), 84 + MathF.Sin(a) * (30 + open), 22, 22, petal);
        }
        p.Circle(90, 84, 30, C("#E8D06A"));
        p.Circle(82, 82, 16, Rgba.White, 4f);
        p.Add(new CircleShape(V(78, 82), 8, stage == 0 ? C("#3A7D5C") : C("#C8102E")));
        p.Add(new CircleShape(V(76, 80), 3, Ink));
        p.Add(new EllipseShape(V(106, 100), 10, 6 + open, Ink));
        return p;
    });

    /// <summary>Kind 5: a pale ghost with a lantern; it leaves its ghost-fire behind.</summary>
    public static Picture Ghost(int step) => Get($"ghost{step}", () =>
    {
        var c = C("#C9B3E6");
        var p = Pic("ghost", 180, 190, Feet);
        float w = step == 0 ? 0 : 8;
        p.Poly(c, Line, V(40, 90), V(60, 44), V(90, 30), V(120, 44), V(140, 90), V(142, 150),
            V(124, 170 - w), V(108, 152), V(90, 172 + w), V(72, 152), V(56, 170 - w), V(38, 150));
        p.Add(new EllipseShape(V(76, 58), 14, 9, C("#EDE3F8")));
        p.Eyes(80, 92, 32, 13, Ink, C("#7FFFD4"));
        p.Add(new EllipseShape(V(82, 124), 10, 13, Ink));
        p.InkStroke(140, 110, 160, 120, 4, C("#6B5233"));
        p.Ellipse(162, 138, 14, 18, C("#7A3FB5"), 4f);
        p.Add(new CircleShape(V(162, 138), 7, C("#7FFFD4")));
        return p;
    });

    /// <summary>Boss of stage 0: the green ox king of the golden mountain.</summary>
    public static Picture OxKing(int step, bool attack) => Get($"ox{step}{attack}", () =>
    {
        var hide = C("#3E7A5A");
        var armour = C("#D4A017");
        var p = Pic("oxking", 360, 400, Feet);
        float s = step == 0 ? 0 : 12;
        p.Ellipse(130 - s, 372, 34, 16, Ink, 0).Ellipse(230 + s, 372, 34, 16, Ink, 0);
        p.Poly(hide, Line, V(110, 190), V(250, 190), V(286, 360), V(74, 360));
        p.Poly(armour, Line, V(120, 200), V(240, 200), V(254, 290), V(106, 290));
        p.Circle(180, 245, 26, C("#C8102E"));
        p.Poly(C("#8B1A1A"), 4, V(96, 290), V(264, 290), V(276, 330), V(84, 330));
        // Arms: one raised with the iron ring when attacking.
        if (attack)
        {
            p.InkStroke(100, 210, 40, 120, 30, hide);
            p.Add(new RingShape(V(40, 100), 26, 40, 0, 360, C("#C0C0C0")));
            p.Add(new RingShape(V(40, 100), 40, 44, 0, 360, Ink));
        }
        else
        {
            p.InkStroke(104, 210, 70, 300, 30, hide);
            p.Circle(68, 308, 18, hide);
        }
        p.InkStroke(256, 210, 292, 300, 30, hide);
        p.Circle(294, 308, 18, hide);
        // Head with great curved horns and a nose ring.
        p.Poly(C("#F3E9D2"), Line, V(130, 110), V(70, 40), V(60, 90), V(112, 140));
        p.Poly(C("#F3E9D2"), Line, V(230, 110), V(290, 40), V(300, 90), V(248, 140));
        p.Ellipse(180, 130, 70, 66, hide);
        p.Ellipse(170, 168, 44, 28, C("#7FB08F"));
        p.Add(new CircleShape(V(156, 168), 6, Ink)).Add(new CircleShape(V(184, 168), 6, Ink));
        p.Add(new RingShape(V(170, 186), 9, 14, 0, 360, armour));
        p.Eyes(162, 118, 52, 15, C("#FFE14D"), C("#C8102E")).Brows(162, 118, 52, 26);
        return p;
    });

    /// <summary>Boss of stage 1: the red boy of the fire-cloud cave, with his fire-tipped spear.</summary>
    public static Picture RedBoy(int step, bool attack) => Get($"redboy{step}{attack}", () =>
    {
        var skin = C("#F2B49A");
        var p = Pic("redboy", 360, 400, Feet);
        float s = step == 0 ? 0 : 12;
        // Fire cloud under the feet.
        p.Ellipse(180, 366, 110, 26, C("#E8541E"));
        p.Circle(110, 356, 28, C("#F28C28")).Circle(180, 350, 32, C("#F28C28")).Circle(250, 356, 28, C("#F28C28"));
        p.Ellipse(148 - s, 336, 22, 14, skin).Ellipse(212 + s, 336, 22, 14, skin);
        p.Poly(C("#C8102E"), Line, V(130, 210), V(230, 210), V(250, 330), V(110, 330));
        p.Poly(C("#D4A017"), 4, V(130, 250), V(230, 250), V(234, 270), V(126, 270));
        p.Poly(C("#F3E9D2"), 4, V(150, 212), V(210, 212), V(180, 250));
        float spearTip = attack ? 10 : 40;
        p.InkStroke(280, 340, attack ? 60 : 300, attack ? 150 : spearTip + 30, 10, C("#8B5A2B"));
        var tip = attack ? V(40, 130) : V(302, spearTip);
        p.Poly(C("#E0E0E0"), 4, V(tip.X - 14, tip.Y + 26), V(tip.X, tip.Y - 20), V(tip.X + 14, tip.Y + 26));
        p.Poly(C("#FF7A1A"), 0, Star(tip.X, tip.Y, 30, 14, 7));
        p.InkStroke(128, 226, attack ? 80 : 100, attack ? 180 : 300, 24, skin);
        p.InkStroke(232, 226, 272, 300, 24, skin);
        // Round head with two topknots of flame.
        p.Poly(C("#FF7A1A"), Line, V(120, 70), V(128, 10), V(150, 50), V(170, 0), V(190, 50), V(214, 8), V(236, 70));
        p.Circle(178, 130, 66, skin);
        p.Circle(132, 72, 22, Ink, 0).Circle(226, 72, 22, Ink, 0);
        p.Eyes(160, 126, 50, 15, Rgba.White, C("#C8102E")).Brows(160, 126, 50, 26);
        p.Add(new CircleShape(V(178, 96), 6, C("#C8102E")));
        p.Poly(C("#9C1B1B"), 3, V(150, 160), V(186, 160), V(168, 176));
        p.Add(new CircleShape(V(132, 150), 10, new Rgba(230, 90, 80, 140))).Add(new CircleShape(V(216, 150), 10, new Rgba(230, 90, 80, 140)));
        return p;
    });
}
