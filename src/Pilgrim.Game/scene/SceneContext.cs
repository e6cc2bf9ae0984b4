using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// What the scene builders share: the canvas and its drawing layers (later layers draw on top),
/// the App object with its managers, and the scene itself.
/// </summary>
public sealed class SceneContext
{
    public SceneContext(Scene scene, GameOptions options)
    {
        this.scene = scene;
        this.options = options;
    }

    public readonly Scene scene;
    public readonly GameOptions options;
    public GameObject canvas = null!;
    /// <summary>Battle head-up display, under everything else.</summary>
    public GameObject hudLayer = null!;
    /// <summary>Full screens: title, main menu and its tabs.</summary>
    public GameObject menuLayer = null!;
    /// <summary>Pop-ups over the menus and the battle: shop rewards, sign-in, pause, revive, results.</summary>
    public GameObject popupLayer = null!;
    /// <summary>The level-up choice.</summary>
    public GameObject levelUpLayer = null!;
    /// <summary>The tutorial, the video prompt and the agreement, over every pop-up.</summary>
    public GameObject frontLayer = null!;
    /// <summary>The toast.</summary>
    public GameObject toastLayer = null!;
    /// <summary>The keyboard focus ring.</summary>
    public GameObject focusLayer = null!;
    /// <summary>The fade, over everything.</summary>
    public GameObject fadeLayer = null!;
    public GameObject appObject = null!;
    public App app = null!;
    public CsvManager csv = null!;
    public ResManager res = null!;
    /// <summary>The one skill holder; builders wire to it and never add another.</summary>
    public SkillManager skills = null!;
    /// <summary>The one advert bridge, on the object named "AdsManager" that the host's messages go to.</summary>
    public AdsManager ads = null!;
}
