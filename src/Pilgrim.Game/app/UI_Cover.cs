/*
 * Runs the title screen, whose two sound buttons mirror the static App.is_sound (1 means on), and
 * hands over to the menu through ui_change.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The title screen: sound switch and start.</summary>
public sealed class UI_Cover : Component
{
    public GameObject btn_set_on = null!;
    public GameObject btn_set_off = null!;

    public void show()
    {
        gameObject.SetActive(true);
        dealSet();
        App.PlaySound(App.Instance!.as_ui);
    }

    public void dealSet()
    {
        bool on = App.is_sound == 1;
        btn_set_on.SetActive(on);
        btn_set_off.SetActive(!on);
    }

    /// <summary>
    /// An index other than 0 or 1 leaves the setting alone and only refreshes the buttons.
    /// </summary>
    public void btnSet(int index)
    {
        if (index == 1)
        {
            App.is_sound = 1;
            App.PlaySound(App.Instance!.as_ui);
        }
        else if (index == 0)
        {
            App.is_sound = 0;
            App.Instance!.as_ui.Stop();
        }
        dealSet();
    }

    public void btnStart()
    {
        // Both halves of the swap sit in the callback, so ui_change decides when they run.
        App.Instance!.ui_change.Show(() =>
        {
            gameObject.SetActive(false);
            App.Instance!.ui_main.show(false);
        });
    }
}
