using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A screen opened by a tab of the main menu's tab bar.</summary>
public interface ITabScreen
{
    /// <summary>The screen's object, hidden whenever a tab is chosen, before the chosen one opens.</summary>
    GameObject gameObject { get; }

    /// <summary>Opens the screen because its tab was chosen.</summary>
    void openTab();
}
