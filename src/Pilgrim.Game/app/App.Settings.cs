namespace Pilgrim.Game;

/// <summary>The player's settings: volumes, fullscreen and reduced screen effects, stored in the profile and applied at once.</summary>
public sealed partial class App
{
    public const int VOLUME_MAX = 100;
    public const int VOLUME_STEP = 10;

    /// <summary>Music volume, 0 to 100; full by default, as the game always sounded.</summary>
    public int music_volume { get => store.GetInt("music_volume", VOLUME_MAX, 0, VOLUME_MAX); set => SetInt("music_volume", value); }

    /// <summary>Jingle and effect volume, 0 to 100.</summary>
    public int effects_volume { get => store.GetInt("effects_volume", VOLUME_MAX, 0, VOLUME_MAX); set => SetInt("effects_volume", value); }

    public int fullscreen { get => store.GetInt("fullscreen", 0, 0, 1); set => SetInt("fullscreen", value); }

    /// <summary>1 when the player asked for no flashes or shakes; battle effects read it before they play.</summary>
    public int reduce_effects { get => store.GetInt("reduce_effects", 0, 0, 1); set => SetInt("reduce_effects", value); }

    public bool ReducedEffects => reduce_effects == 1;

    /// <summary>Puts the stored settings into effect; from then on the window's own fullscreen key is remembered too.</summary>
    public void applySettings()
    {
        applyVolumes();
        // A --fullscreen start stays fullscreen; only the player's choice is stored.
        if (fullscreen == 1) scene.Fullscreen = true;
        scene.FullscreenChanged -= rememberFullscreen;
        scene.FullscreenChanged += rememberFullscreen;
    }

    public void applyVolumes()
    {
        float music = music_volume / (float)VOLUME_MAX, effects = effects_volume / (float)VOLUME_MAX;
        as_ui.volume = music;
        as_game.volume = music;
        as_win.volume = effects;
        as_lose.volume = effects;
        as_dead.volume = effects;
    }

    /// <summary>Moves a volume by <paramref name="steps"/> steps within 0 to 100; raising one while muted turns the sound on.</summary>
    public void changeVolume(bool music, int steps)
    {
        int now = music ? music_volume : effects_volume;
        int next = Math.Clamp(now + steps * VOLUME_STEP, 0, VOLUME_MAX);
        if (music) music_volume = next;
        else effects_volume = next;
        applyVolumes();
        if (next > now && is_sound == 0) setSound(true);
    }

    /// <summary>The settings' sound switch: unlike the title's, it also silences or resumes a fight's music.</summary>
    public void setSound(bool on)
    {
        if (on)
        {
            is_sound = 1;
            PlaySound(ui_game.gameObject.activeInHierarchy ? as_game : as_ui);
            return;
        }
        is_sound = 0;
        as_ui.Stop();
        as_game.Stop();
    }

    public void setFullscreen(bool on) => scene.Fullscreen = on;

    private void rememberFullscreen() => fullscreen = scene.Fullscreen ? 1 : 0;
}
