using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Looks of the agreement, toast, tutorial, fade and error screens.</summary>
public static class FrontArt
{
    public static Picture Scroll(string name, int w, int h)
    {
        var p = new Picture(name, w, h) { SliceBorder = 60 };
        p.Add(new RectShape(10, 28, w - 20, h - 56, Palette.Paper, 0.02f, Palette.Ink, 3));
        ArtKit.Frame(p, 28, 46, w - 56, h - 92, Palette.Gold, 2);
        // Rollers top and bottom, lacquered wood with gold caps.
        foreach (float y in new[] { 4f, h - 36f })
        {
            p.Add(new RectShape(0, y, w, 32, Palette.VermilionDark, 0.5f, Palette.Ink, 3));
            p.Add(new RectShape(6, y + 6, w - 12, 8, Palette.Vermilion.WithAlpha(0.7f), 0.5f));
            p.Add(new CircleShape(new Vector2(10, y + 16), 12, Palette.Gold, Palette.Ink, 2));
            p.Add(new CircleShape(new Vector2(w - 10, y + 16), 12, Palette.Gold, Palette.Ink, 2));
        }
        return p;
    }

    /// <summary>An ink-black card for the fade, with faint clouds so the cover is not a flat void.</summary>
    public static Picture FadeCard()
    {
        var p = new Picture("fade", 720, 1280);
        p.Add(new GradientShape(0, 0, 720, 1280, Palette.Indigo.Lerp(Palette.Ink, 0.5f), Palette.Ink));
        ArtKit.Cloud(p, new Vector2(180, 420), 2f, Palette.IndigoLight.Lerp(Palette.Ink, 0.55f));
        ArtKit.Cloud(p, new Vector2(540, 860), 1.6f, Palette.IndigoLight.Lerp(Palette.Ink, 0.6f));
        // A dim golden dharma wheel turns the blank moment into a breath between scenes.
        var c = new Vector2(360, 640);
        var gold = Palette.Gold.Lerp(Palette.Ink, 0.45f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Add(new LineShape(c + dir * 18, c + dir * 64, 6, gold));
            p.Add(new CircleShape(c + dir * 74, 7, gold));
        }
        p.Add(new RingShape(c, 58, 66, 0, 360, gold));
        p.Add(new CircleShape(c, 16, gold));
        return p;
    }

    public static Picture CloseCross()
    {
        var p = ArtKit.Token("close_x", 72, Palette.VermilionDark, "");
        p.Add(new LineShape(new Vector2(24, 24), new Vector2(48, 48), 6, Palette.Paper));
        p.Add(new LineShape(new Vector2(48, 24), new Vector2(24, 48), 6, Palette.Paper));
        return p;
    }

    public static Picture Arrow(string name, bool right)
    {
        var p = ArtKit.Token(name, 88, Palette.Jade, "");
        float d = right ? 1 : -1;
        p.Add(new PolygonShape(new[] { new Vector2(44 + 14 * d, 44), new Vector2(44 - 10 * d, 26), new Vector2(44 - 10 * d, 62) }, Palette.Paper));
        return p;
    }

    /// <summary>Joystick page: a drag ring with its knob and the four directions.</summary>
    public static Picture TeachJoystick()
    {
        var p = Card("teach_joystick");
        var c = new Vector2(260, 190);
        p.Add(new CircleShape(c, 120, Palette.IndigoLight.Lerp(Palette.PaperDeep, 0.7f), Palette.Ink, 4));
        p.Add(new RingShape(c, 84, 88, 0, 360, Palette.InkWash));
        p.Add(new CircleShape(c + new Vector2(50, -30), 48, Palette.Gold, Palette.Ink, 4));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var tip = c + dir * 150;
            var side = new Vector2(-dir.Y, dir.X) * 16;
            p.Add(new PolygonShape(new[] { tip, tip - dir * 24 + side, tip - dir * 24 - side }, Palette.Vermilion));
        }
        return p;
    }

    /// <summary>Auto-fire page: the monk's shots flying to the nearest demon by themselves.</summary>
    public static Picture TeachAutoFire()
    {
        var p = Card("teach_autofire");
        for (int i = 0; i < 3; i++)
        {
            var at = new Vector2(190 + i * 65, 250 - i * 25);
            p.Add(new CircleShape(at, 12, Palette.GoldLight, Palette.Ink, 3));
            p.Add(new LineShape(at - new Vector2(26, -10), at - new Vector2(12, -5), 5, Palette.Gold.WithAlpha(0.6f)));
        }
        return p;
    }

    /// <summary>Skill-choice page: three cards, one raised, with their stars; the tutorial lays the skills' icons on them.</summary>
    public static Picture TeachSkills()
    {
        var p = Card("teach_skills");
        for (int i = 0; i < 3; i++)
        {
            float x = 70 + i * 160, y = i == 1 ? 50 : 80;
            p.Add(new RectShape(x, y, 130, 200, i == 1 ? Palette.GoldLight : Palette.Paper, 0.15f, Palette.Ink, 4));
            for (int s = 0; s <= i; s++)
            {
                p.Add(new PolygonShape(ArtKit.StarPoints(new Vector2(x + 30 + s * 32, y + 165), 13, 6), Palette.Gold, Palette.Ink, 2));
            }
        }
        return p;
    }

    /// <summary>Door page: the swirling gate the hero walks through in the arena, drawn the same way.</summary>
    public static Picture TeachDoor()
    {
        var p = Card("teach_door");
        var o = new Vector2(220, 40);
        p.Add(new CircleShape(o + new Vector2(120, 170), 150, Palette.GoldLight.WithAlpha(0.25f)));
        p.Add(new EllipseShape(o + new Vector2(120, 290), 110, 18, Palette.Shadow));
        p.Add(new RectShape(o.X + 10, o.Y + 60, 220, 226, Palette.CritRim, 0.2f, Palette.Ink, 6));
        p.Add(new CircleShape(o + new Vector2(120, 170), 92, Rgba.Hex("#2B1040"), Palette.Gold, 8));
        p.Add(new RingShape(o + new Vector2(120, 170), 40, 64, 0, 270, new Rgba(170, 90, 220, 200)));
        p.Add(new RingShape(o + new Vector2(120, 170), 14, 28, 90, 360, new Rgba(255, 215, 90, 220)));
        p.Add(new RectShape(o.X, o.Y + 40, 240, 30, Palette.Ink, 0.3f));
        p.Add(new PolygonShape(new[] { o + new Vector2(-2, 44), o + new Vector2(120, 4), o + new Vector2(242, 44) }, Palette.Vermilion, Palette.Ink, 5));
        // The gold arrow that points the way to the door in a fight.
        var a = new Vector2(140, 215);
        p.Add(new PolygonShape(new[]
        {
            a + new Vector2(0, -9), a + new Vector2(38, -9), a + new Vector2(38, -22), a + new Vector2(70, 0),
            a + new Vector2(38, 22), a + new Vector2(38, 9), a + new Vector2(0, 9),
        }, Palette.GoldLight, Palette.Ink, 3));
        return p;
    }

    private static Picture Card(string name)
    {
        var p = new Picture(name, 560, 380);
        p.Add(new RectShape(0, 0, 560, 380, Palette.PaperDeep, 0.08f, Palette.InkSoft, 3));
        ArtKit.Mountains(p, 0, 560, 380, 90, 3, name.Length, Palette.InkWash.WithAlpha(0.3f));
        return p;
    }
}
