/*
 * Answers the title's buttons by passing each press on to the app.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The title screen: sound switch, settings and start.</summary>
public sealed class UI_Cover : Component
{
    public App app = null!;

    public GameObject btn_set_on = null!;
    public GameObject btn_set_off = null!;

    public void show()
    {
        gameObject.SetActive(true);
        dealSet();
        app.PlaySound(app.as_ui);
    }

    public void dealSet() => app.showSoundSwitch(btn_set_on, btn_set_off);

    public void btnSet(int index)
    {
        app.switchSound(index);
        // The buttons are refreshed after the switch, so they are redrawn from the new setting.
        dealSet();
    }

    public void btnSetting() => app.ui_setting.show();

    public void btnStart()
    {
        // The title is swapped for the main screen inside the fade's action, which runs once the
        // card is opaque, so the change itself is not seen.
        app.ui_change.Show(() =>
        {
            gameObject.SetActive(false);
            app.ui_main.show(false);
        });
    }
}
