using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the fade between screens: a full card whose opacity the transition animates.</summary>
public static class FadeScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.fadeLayer, "UI_Change");
        var change = root.AddComponent<UI_Change>();
        change.canvasGroup = root.AddComponent<CanvasGroup>();
        change.canvasGroup.alpha = 0;
        Ui.Fill(root, "cover", FrontArt.FadeCard(), Rgba.White, blocks: true);
        ctx.app.ui_change = change;
    }
}
