using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The settings: sound, music and effect volumes, fullscreen, reduced screen effects, and the way to the controls page.</summary>
public sealed class UI_Setting : Component
{
    public App app = null!;
    public UI_Keys ui_keys = null!;
    public UIText txt_sound = null!;
    public UIText txt_music = null!;
    public UIImage img_music = null!;
    public UIText txt_effects = null!;
    public UIImage img_effects = null!;
    public UIText txt_full = null!;
    public UIText txt_reduce = null!;
    /// <summary>The switches' looks while on and while off.</summary>
    public Picture switch_on = null!;
    public Picture switch_off = null!;

    public void show()
    {
        gameObject.SetActive(true);
        dealInfo();
    }

    // F11 and Alt+Enter change the window from outside the screen; the open screen's switch follows.
    protected override void OnCreate() => scene.FullscreenChanged += onFullscreenChanged;

    protected override void OnRemoved() => scene.FullscreenChanged -= onFullscreenChanged;

    private void onFullscreenChanged()
    {
        if (gameObject.activeInHierarchy) dealInfo();
    }

    public void dealInfo()
    {
        Switch(txt_sound, app.is_sound == 1);
        txt_music.text = Percent(app.music_volume);
        img_music.fillAmount = app.music_volume / (float)App.VOLUME_MAX;
        txt_effects.text = Percent(app.effects_volume);
        img_effects.fillAmount = app.effects_volume / (float)App.VOLUME_MAX;
        Switch(txt_full, app.scene.Fullscreen);
        Switch(txt_reduce, app.ReducedEffects);
    }

    /// <summary>A switch's caption sits on its button's picture.</summary>
    private void Switch(UIText caption, bool on)
    {
        caption.text = on ? "开" : "关";
        caption.transform.parent!.gameObject.GetComponent<UIImage>()!.picture = on ? switch_on : switch_off;
    }

    public void btnSound()
    {
        app.setSound(app.is_sound != 1);
        dealInfo();
    }

    /// <summary>1 raises the music a step, 0 lowers it.</summary>
    public void btnMusic(int index)
    {
        app.changeVolume(music: true, index == 1 ? 1 : -1);
        dealInfo();
    }

    /// <summary>1 raises the effects a step, 0 lowers them.</summary>
    public void btnEffects(int index)
    {
        app.changeVolume(music: false, index == 1 ? 1 : -1);
        dealInfo();
    }

    public void btnFull()
    {
        app.setFullscreen(!app.scene.Fullscreen);
        dealInfo();
    }

    public void btnReduce()
    {
        app.reduce_effects = app.ReducedEffects ? 0 : 1;
        dealInfo();
    }

    public void btnKeys() => ui_keys.show();

    /// <summary>The title's and the menu's sound switches follow what was chosen here.</summary>
    public void btnClose()
    {
        gameObject.SetActive(false);
        app.ui_cover.dealSet();
        app.ui_main.dealSet();
    }

    private static string Percent(int volume) => volume.ToString(CultureInfo.InvariantCulture) + "%";
}
