using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Gives a screen App refers to an object while its builder is still missing, so start-up runs;
/// remove it once every screen is built.
/// </summary>
public static class PlaceholderScreens
{
    public static void Fill(SceneContext ctx)
    {
        // The reward screen's builder has not landed yet; the rest are all built.
        ctx.app.ui_get ??= Make<UI_Get>(ctx.popupLayer);
    }

    private static T Make<T>(GameObject layer) where T : Component, new()
    {
        var obj = Ui.Stretch(layer, typeof(T).Name);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }
}
