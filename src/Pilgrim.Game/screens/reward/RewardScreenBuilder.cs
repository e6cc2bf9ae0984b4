using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Builds the reward screen's object; its panel is still to come.</summary>
public static class RewardScreenBuilder
{
    public static void Build(SceneContext ctx)
    {
        var root = Ui.Stretch(ctx.popupLayer, "UI_Get");
        root.SetActive(false);
        ctx.app.ui_get = root.AddComponent<UI_Get>();
    }
}
