/*
 * Assembles a full-screen canvas with two alternative layers, a countdown video and a
 * click-to-close card, and wires both to one AdIntermission component. Build runs once the video
 * prompt exists, since it hands that prompt to the component, and then installs the scene's host.
 * With a DemoAdHost, the intermission is passed to it; the component later posts "videoSuccess"
 * through the same scene host when a countdown runs out.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Builds the desktop's intermission that stands in for the advert SDK, and picks the host that
/// answers the advert bridge (the object named "AdsManager"). The video prompt must be built first.
/// </summary>
public static class IntermissionScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var intermission = BuildIntermission(scene);
        // The component checks this prompt on each frame of a playing video and stops unpaid once
        // the prompt is inactive.
        intermission.ui_video = ctx.app.ui_video;
        // A scenario answers videos itself; a second answer from the intermission would pay twice.
        bool noHost = ctx.options.NoAds || ctx.options.ScriptedAds;
        // Either option selects EmptyHost; the intermission is still built, but no host receives
        // it here.
        scene.Host.Host = noHost ? new EmptyHost() : new DemoAdHost(intermission, ctx.options.Interstitials);
    }

    /// <summary>Its own canvas above every screen, so it also covers the fade and the toast.</summary>
    private static AdIntermission BuildIntermission(Scene scene)
    {
        var canvasObj = new GameObject(scene, "AdCanvas");
        canvasObj.AddComponent<Canvas>().sortingOrder = 100;
        var canvasRect = canvasObj.AddComponent<UIRect>();
        canvasRect.stretch = true;
        canvasRect.size = Vector2.Zero;

        var root = Ui.Stretch(canvasObj, "AdIntermission");
        // The root stays hidden until playVideo or showCard activates it. Both layers are left
        // active beneath it, because each of those methods switches one on and the other off.
        root.SetActive(false);
        var ad = root.AddComponent<AdIntermission>();

        var video = Ui.Stretch(root, "video_layer");
        Ui.Fill(video, "backdrop", AdArt.Backdrop, Rgba.White, blocks: true);
        var title = Ui.Label(video, "title", "西 行 小 歇", 72, Palette.GoldLight, new Vector2(0, 380), new Vector2(600, 100));
        title.outline = Palette.Ink;
        title.outlineWidth = 4;
        Ui.Label(video, "subtitle", "清风徐来，片刻之后奖励即至", 32, Palette.Paper, new Vector2(0, 290), new Vector2(620, 50));
        var bar = Ui.Rect(video, "progress", new Vector2(0, -360), new Vector2(520, 30));
        var back = bar.AddComponent<UIImage>();
        back.color = Palette.Ink.WithAlpha(0.7f);
        back.raycastTarget = false;
        ad.img_progress = Ui.Fill(bar, "fill", null, Palette.GoldLight, blocks: false);
        // The negative size insets the stretched fill, leaving 510 by 20 inside the 520 by 30 bar.
        ad.img_progress.gameObject.GetComponent<UIRect>()!.size = new Vector2(-10, -10);
        // showCount drives the fill from elapsed time: with 2 of 5 seconds left it stands at 0.6.
        ad.img_progress.fillMethod = FillMethod.Horizontal;
        ad.txt_count = Ui.Label(video, "txt_count", "", 36, Palette.Paper, new Vector2(0, -420), new Vector2(520, 50));
        Ui.Label(video, "hint", "提前关闭将无法获得奖励", 26, Palette.PaperShade, new Vector2(0, -470), new Vector2(520, 40));
        var close = Ui.Rect(video, "btn_close", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(72, 72));
        close.AddComponent<UIImage>().picture = ScreenArt.Close;
        // btnClose clears the playing flag, so the countdown never reaches its reward post.
        close.AddComponent<UIButton>().Bind(ad.btnClose);
        ad.video_layer = video;

        var card = Ui.Stretch(root, "card_layer");
        Ui.Fill(card, "veil", null, Palette.Veil, blocks: true);
        var face = Ui.Image(card, "card", AdArt.Card, new Vector2(0, 40), new Vector2(560, 360)).gameObject;
        face.AddComponent<PopIn>();
        var cardTitle = Ui.Label(face, "title", "西行路漫漫", 54, Palette.GoldLight, new Vector2(0, 70), new Vector2(480, 80));
        cardTitle.outline = Palette.Ink;
        cardTitle.outlineWidth = 3;
        Ui.Label(face, "text", "稍作歇息，再踏征途", 34, Palette.Paper, new Vector2(0, -10), new Vector2(480, 50));
        Ui.Label(face, "hint", "点击任意处继续", 26, Palette.PaperShade, new Vector2(0, -100), new Vector2(480, 40));
        var anywhere = Ui.Stretch(card, "btn_close");
        // The clear image spans the layer and gives the button its press area.
        anywhere.AddComponent<UIImage>().color = Rgba.Clear;
        anywhere.AddComponent<UIButton>().Bind(ad.btnClose);
        ad.card_layer = card;
        return ad;
    }
}
