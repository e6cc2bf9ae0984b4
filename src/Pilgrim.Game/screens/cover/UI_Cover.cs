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

    public void dealSet() => App.showSoundSwitch(btn_set_on, btn_set_off);

    public void btnSet(int index)
    {
        App.Instance!.switchSound(index);
        dealSet();
    }

    public void btnStart()
    {
        App.Instance!.ui_change.Show(() =>
        {
            gameObject.SetActive(false);
            App.Instance!.ui_main.show(false);
        });
    }
}
