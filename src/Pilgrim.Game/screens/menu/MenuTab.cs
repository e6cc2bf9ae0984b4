using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// One tab of the main menu's tab bar: its caption, its icon, and the builder of the screen it
/// opens, which builds that screen into the menu and wires it.
/// </summary>
public sealed record MenuTab(string Label, Picture Icon, Func<SceneContext, UI_Main, ITabScreen> Build);
