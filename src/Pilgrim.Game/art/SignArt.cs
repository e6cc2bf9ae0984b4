using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The daily sign-in and the notice: their cards, the claimed stamp, and the menu buttons that open them.</summary>
public static class SignArt
{
    /// <summary>The free card: paper with a vermilion head band.</summary>
    public static Picture CardFree => cardFree.Value;
    private static readonly Lazy<Picture> cardFree = new(() => Card("sign_card_free", Palette.Vermilion));

    /// <summary>The video card: paper with a night-indigo head band.</summary>
    public static Picture CardVideo => cardVideo.Value;
    private static readonly Lazy<Picture> cardVideo = new(() => Card("sign_card_video", Palette.IndigoLight));

    /// <summary>A round plate the reward sits on.</summary>
    public static Picture RewardPlate => rewardPlate.Value;
    private static readonly Lazy<Picture> rewardPlate = new(() => new Picture("sign_reward_plate", 200, 200)
        .Add(new CircleShape(new Vector2(100, 104), 92, Palette.Shadow))
        .Add(new CircleShape(new Vector2(100, 100), 92, Palette.PaperDeep, Palette.Gold, 3))
        .Add(new CircleShape(new Vector2(100, 100), 78, Palette.GoldLight.WithAlpha(0.25f))));

    /// <summary>The claimed mark: a tilted vermilion seal.</summary>
    public static Picture Stamp => stamp.Value;
    private static readonly Lazy<Picture> stamp = new(() => BuildStamp());

    /// <summary>The menu's sign-in button: a round token with a brush-written 签.</summary>
    public static Picture SignButton => signButton.Value;
    private static readonly Lazy<Picture> signButton = new(() => MenuToken("menu_sign", Palette.Vermilion, "签"));

    /// <summary>The menu's notice button: a round token with 告.</summary>
    public static Picture NoticeButton => noticeButton.Value;
    private static readonly Lazy<Picture> noticeButton = new(() => MenuToken("menu_notice", Palette.Jade, "告"));

    /// <summary>The reminder dot: bright vermilion with a paper rim.</summary>
    public static Picture Dot => dot.Value;
    private static readonly Lazy<Picture> dot = new(() => new Picture("menu_dot", 32, 32)
        .Add(new CircleShape(new Vector2(16, 16), 14, Rgba.Hex("#FF3B3B"), Palette.Paper, 3))
        .Add(new CircleShape(new Vector2(12, 11), 4, Rgba.White.WithAlpha(0.6f))));

    /// <summary>A notice board hung from a beam, above the notice text.</summary>
    public static Picture NoticeBoard => noticeBoard.Value;
    private static readonly Lazy<Picture> noticeBoard = new(() => new Picture("notice_board", 200, 120)
        .Add(new LineShape(new Vector2(20, 16), new Vector2(180, 16), 8, Palette.Ink))
        .Add(new LineShape(new Vector2(50, 16), new Vector2(60, 40), 3, Palette.InkSoft))
        .Add(new LineShape(new Vector2(150, 16), new Vector2(140, 40), 3, Palette.InkSoft))
        .Add(new RectShape(30, 38, 140, 76, Palette.Ochre, 0.1f, Palette.Ink, 4))
        .Add(new RectShape(40, 46, 120, 60, Palette.Paper, 0.05f))
        .Add(new TextShape("须 知", new Vector2(100, 76), 30, Palette.VermilionDark)));

    /// <summary>The gold frame inside a card, in the card picture's pixels: what the card shows stays within it.</summary>
    public static readonly RectF CardFrame = new(16, 92, 264, 404);

    private static Picture Card(string name, Rgba band)
    {
        var p = new Picture(name, 300, 520) { SliceBorder = 40 };
        p.Add(new RectShape(4, 10, 292, 508, Palette.Shadow, 0.12f));
        p.Add(new RectShape(2, 2, 292, 508, Palette.Paper, 0.12f, Palette.Ink, 4));
        p.Add(new RectShape(8, 8, 280, 74, band, 0.2f));
        p.Add(new RectShape(8, 78, 280, 6, Palette.Gold));
        ArtKit.Frame(p, CardFrame.X, CardFrame.Y, CardFrame.Width, CardFrame.Height, Palette.Gold.WithAlpha(0.7f), 2);
        return p;
    }

    private static Picture BuildStamp()
    {
        var p = new Picture("sign_stamp", 150, 150);
        var c = new Vector2(75, 75);
        var red = Palette.Vermilion.WithAlpha(0.9f);
        p.Add(new RingShape(c, 58, 68, 0, 360, red));
        p.Add(new RingShape(c, 50, 53, 0, 360, red));
        p.Add(new TextShape("已领取", c, 34, red));
        return p;
    }

    private static Picture MenuToken(string name, Rgba fill, string glyph)
    {
        var p = new Picture(name, 96, 96);
        p.Add(new CircleShape(new Vector2(48, 52), 42, Palette.Shadow));
        p.Add(new CircleShape(new Vector2(48, 48), 42, fill, Palette.Gold, 4));
        p.Add(new RingShape(new Vector2(48, 48), 32, 34, 0, 360, Palette.GoldLight.WithAlpha(0.8f)));
        p.Add(new TextShape(glyph, new Vector2(48, 48), 42, Palette.Paper, Palette.Ink, 3));
        return p;
    }
}
