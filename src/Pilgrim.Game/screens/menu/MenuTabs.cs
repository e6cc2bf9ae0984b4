namespace Pilgrim.Game;

/// <summary>The main menu's tabs in tab-bar order; <see cref="UI_Main.btnDown"/> takes the index in this list.</summary>
public static class MenuTabs
{
    public static readonly IReadOnlyList<MenuTab> All = new MenuTab[]
    {
        new("商店", MenuArt.TabShop, ShopScreenBuilder.Build),
        new("徒弟", MenuArt.TabTeam, TeamScreenBuilder.Build),
        new("关卡", MenuArt.TabStage, StagesScreenBuilder.Build),
        new("属性", MenuArt.TabValue, ValueScreenBuilder.Build),
        new("装备", MenuArt.TabEquip, GearScreenBuilder.Build),
    };
}
