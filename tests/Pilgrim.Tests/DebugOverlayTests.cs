/*
 * Checks that the debug overlay's figures restart when it is shown again and that its panel stays
 * off the battle HUD. The first test feeds Update two frame times and reads Line. The second
 * builds the game's scene, places the panel in window pixels and converts it to canvas units to
 * compare it with HUD parts.
 */
using System.Numerics;
using Pilgrim.Desktop;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Rendering;

namespace Pilgrim.Tests;

public class DebugOverlayTests
{
    [Fact]
    public void Shown_afresh_the_figures_are_the_frame_at_hand()
    {
        var scene = new Scene(1);
        var overlay = new DebugOverlay { Visible = true };
        overlay.Update(scene, 1 / 60f);
        Assert.StartsWith("16.7 ms  60 fps", overlay.Line);

        overlay.Visible = false;
        overlay.Visible = true;
        // The earlier 1/60 s frame must be forgotten: averaged with this one it would give 25.0
        // ms.
        overlay.Update(scene, 1 / 30f);
        Assert.StartsWith("33.3 ms  30 fps", overlay.Line);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 1080)]
    [InlineData(360, 1400)]
    public void The_panel_lies_clear_of_the_battle_HUD_at_any_window_size(int width, int height)
    {
        var scene = new Scene(1) { Prefs = new PrefStore(new MemoryPrefBackend()) };
        var hud = PilgrimScene.Build(scene, GameOptions.Default).app.ui_game;
        var box = Letterbox.Fit(width, height);
        // Two lines of 18-pixel figures, in window pixels.
        var panel = DebugOverlay.Place(box, new Vector2(240, 44));
        // Window y runs down and canvas y up, so the panel's bottom edge gives the rectangle's Y.
        // At 540 × 960 the scale is 0.75, and 240 pixels span 320 canvas units.
        var canvas = new RectF((panel.X - box.X) / box.Scale, Canvas.ReferenceHeight - (panel.Y + panel.Height - box.Y) / box.Scale,
            panel.Width / box.Scale, panel.Height / box.Scale);

        Assert.True(canvas.X >= 0 && canvas.Y >= 0, $"panel {canvas} leaves the canvas");
        var layer = hud.ui_layer;
        foreach (var part in new[] { layer.Find("counter")!, layer.Find("money")!, layer.Find("btn_pause")!, hud.skill_content, hud.img_boss_hp, hud.img_boss_hp.Find("label")! })
        {
            var r = part.GetComponent<UIRect>()!.CanvasRect;
            // Touching edges count as apart.
            bool apart = canvas.Max.X <= r.X || r.Max.X <= canvas.X || canvas.Max.Y <= r.Y || r.Max.Y <= canvas.Y;
            Assert.True(apart, $"the panel {canvas} covers {part.name} {r}");
        }
    }
}
