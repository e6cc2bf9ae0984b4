using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Gives every screen App refers to an object, so start-up runs while a part of the game is still
/// unbuilt; a builder that wires its screen first makes the placeholder unnecessary.
/// </summary>
public static class PlaceholderScreens
{
    public static void Fill(SceneContext ctx)
    {
        var app = ctx.app;
        app.ui_main ??= Make<UI_Main>(ctx.menuLayer);
        app.ui_game ??= Make<UI_Game>(ctx.hudLayer);
        app.ui_end ??= Make<UI_End>(ctx.popupLayer);
        app.ui_relive ??= Make<UI_Relive>(ctx.popupLayer);
        app.ui_pause ??= Make<UI_Pause>(ctx.popupLayer);
        app.ui_get ??= Make<UI_Get>(ctx.popupLayer);
        app.ui_levelup ??= Make<UI_LevelUp>(ctx.levelUpLayer);
        app.ui_video ??= Make<UI_Video>(ctx.frontLayer);
        if (app.gameBattle == null)
        {
            var battle = new GameObject(ctx.scene, "GameBattle");
            app.gameBattle = battle.AddComponent<GameBattle>();
        }
    }

    private static T Make<T>(GameObject layer) where T : Component, new()
    {
        var obj = Ui.Stretch(layer, typeof(T).Name);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }
}
