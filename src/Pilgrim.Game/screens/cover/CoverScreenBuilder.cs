/*
 * Lays out the title screen on the menu layer and wires its buttons to UI_Cover, which the app
 * then reaches as ui_cover. Pictures are added from back to front, backdrop first. Movement is
 * left to CoverAmbience, which is handed the clouds and the start button and animates them on real
 * time.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the title screen: the painted road west, drifting clouds, the start button and the sound switch.</summary>
public static class CoverScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.menuLayer, "UI_Cover");
        var cover = root.AddComponent<UI_Cover>();
        cover.app = ctx.app;
        Ui.Fill(root, "backdrop", CoverArt.Backdrop(), Rgba.White, blocks: true);
        var ambience = root.AddComponent<CoverAmbience>();
        // CoverAmbience records each home position in OnCreate, so the array must be filled before
        // that runs. The order sets the motion: cloud 0 swings 30 pixels each way, cloud 1 swings
        // 42 and a little faster.
        ambience.drifting = new[]
        {
            Ui.Image(root, "cloud_high", CoverArt.DriftCloud("cover_cloud_high", 1.3f), new Vector2(-210, 170)).transform,
            Ui.Image(root, "cloud_low", CoverArt.DriftCloud("cover_cloud_low", 1.2f), new Vector2(280, -290)).transform,
        };
        Ui.Image(root, "title", CoverArt.TitleBoard(), new Vector2(0, 390));
        // The pilgrim himself on the road west, as he looks in the fight.
        Ui.Image(root, "monk", ActorArt.Monk(0, false), new Vector2(10, -335), new Vector2(150, 180));

        var start = Ui.Button(root, "btn_start", CoverArt.StartButton(), new Vector2(0, -470), "开始取经", 44, Palette.Paper);
        start.Bind(cover.btnStart);
        start.focusFirst = true;
        ambience.pulse = start.transform;
        Ui.Label(root, "hint", "点击开始，踏上西行之路", 26, Palette.InkSoft, new Vector2(0, -565), new Vector2(600, 40));

        // Anchored to the top right corner and set 24 pixels in from both edges; the settings
        // button mirrors it at the top left.
        var corner = Ui.Rect(root, "sound", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(96, 96));
        // Both sound buttons take the same spot, and UI_Cover.dealSet passes the pair to the app's
        // showSoundSwitch. A press on this one sends 0, on the other 1.
        var on = Ui.Button(corner, "btn_set_on", MenuArt.SoundOn, Vector2.Zero, size: new Vector2(96, 96));
        on.Bind(cover.btnSet, 0);
        var off = Ui.Button(corner, "btn_set_off", MenuArt.SoundOff, Vector2.Zero, size: new Vector2(96, 96));
        off.Bind(cover.btnSet, 1);
        var settings = Ui.Rect(root, "settings", new Vector2(0, 1), new Vector2(24, -24), new Vector2(96, 96));
        Ui.Button(settings, "btn_setting", MenuArt.Settings, Vector2.Zero, size: new Vector2(96, 96)).Bind(cover.btnSetting);
        cover.btn_set_on = on.gameObject;
        cover.btn_set_off = off.gameObject;
        ctx.app.ui_cover = cover;
    }
}
