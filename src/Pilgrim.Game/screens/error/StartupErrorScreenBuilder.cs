/*
 * Prepares a hidden error panel at build time and leaves it with the table loader as errorPanel.
 * Calling Show on that panel makes it visible and fills in the message; its one button quits.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the panel that names a broken data table at start-up, over the title's backdrop, with a quit button.</summary>
public static class StartupErrorScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        // This shares the fade's layer and is built after the fade, so the panel draws over the
        // fade card.
        var root = Ui.Stretch(ctx.fadeLayer, "StartupError");
        var panel = root.AddComponent<StartupErrorPanel>();
        Ui.Fill(root, "backdrop", CoverArt.Backdrop(), Rgba.White, blocks: true);
        Ui.Fill(root, "veil", null, Palette.Veil, blocks: true);
        var card = Ui.Image(root, "panel", ArtKit.Panel("error_panel", 640, 640), Vector2.Zero).gameObject;
        Ui.Label(card, "txt_head", "数据表有误，无法开始游戏", 38, Palette.VermilionDark, new Vector2(0, 240), new Vector2(560, 60));
        // Empty until StartupErrorPanel.Show writes the text; long messages start at the top left
        // of the box.
        panel.message = Ui.Label(card, "txt_error", "", 28, Palette.Ink, new Vector2(0, 20), new Vector2(540, 340), TextAlign.TopLeft);
        Ui.Label(card, "txt_hint", "请修正或还原这个数据表（assets/tables 文件夹）后重新启动游戏。", 26, Palette.InkSoft,
            new Vector2(0, -130), new Vector2(540, 90));
        var quit = Ui.Button(card, "btn_quit", ArtKit.Button("error_quit", 220, 86), new Vector2(0, -240), "退出", 36);
        quit.Bind(panel.Quit);
        root.SetActive(false);
        ctx.csv.errorPanel = panel;
    }
}
