using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The application object: holds the screens, the audio sources, the owned lists and the team, and
/// the state the running battle shares; runs start-up and records a battle's result.
/// </summary>
public sealed partial class App : SceneSingleton<App>
{
    public enum Result_type
    {
        Win = 0,
        Lose = 1,
        Count = 2,
    }

    public Logo ui_logo = null!;
    public UI_Cover ui_cover = null!;
    public UI_Main ui_main = null!;
    public UI_Game ui_game = null!;
    public UI_Change ui_change = null!;
    public UI_End ui_end = null!;
    public UI_Relive ui_relive = null!;
    public GameBattle gameBattle = null!;
    public UI_LevelUp ui_levelup = null!;
    public UI_TS ui_ts = null!;
    public UI_Pause ui_pause = null!;
    public UI_Teach ui_teach = null!;
    public UI_Get ui_get = null!;
    public UI_Team ui_team = null!;
    public UI_Open ui_open = null!;
    public UI_Value ui_value = null!;
    public UI_Video ui_video = null!;
    public UI_Quit ui_quit = null!;
    public UI_Setting ui_setting = null!;
    public AudioSource as_ui = null!;
    public AudioSource as_game = null!;
    public AudioSource as_lose = null!;
    public AudioSource as_win = null!;
    public AudioSource as_dead = null!;
    public FollowCamera cv_camera = null!;
    public CameraConfiner cConfiner = null!;
    public List<TeamData> team_list = new();
    public WeaponManager weaponManager = new();
    /// <summary>The tables; start-up reads them first and then calls <see cref="init"/>.</summary>
    public CsvManager? csv;
    public SkillManager skills = null!;
    public EquipManager equipManager = new();

    public readonly string[] str_gk_name = { "金 兜 山", "火 云 洞" };
    public float base_atk_speed;
    public int base_atk_add;
    public int base_hp_add;
    public const int SIGN_MAX = 5;
    public const int GK_SMALL_MAX = 30;
    public int team_select_index;
    public int gk_small_index;
    public float map_off_size;
    public bool level_up_is_show;
    public int game_del_hp;
    public int game_get_money;
    /// <summary>Demons slain in this battle, every split piece counted; the result screen shows it.</summary>
    public int battle_kills;
    /// <summary>Seconds of fight in this battle, in game time; the result screen shows it.</summary>
    public float battle_seconds;
    public Result_type game_result = Result_type.Win;
    public const int POWER_CD = 300;
    public const int POWER_MAX = 50;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!isFirst) return;
        scene.TargetFrameRate = 60;
        scene.KeepScreenOn = true;
    }

    protected override void OnStart()
    {
        // A scene without the tables (a test of one screen) has nothing to start.
        csv?.init();
    }

    /// <summary>The rest of start-up, once every table is read.</summary>
    public void init()
    {
        LoadWeaponData();
        LoadEquipData();

        team_list.Clear();
        for (int i = 0; i < 5; i++) team_list.Add(new TeamData(store) { team_index = i });

        ui_main.gameObject.SetActive(false);
        ui_cover.gameObject.SetActive(false);
        ui_game.gameObject.SetActive(false);
        ui_change.gameObject.SetActive(false);
        ui_end.gameObject.SetActive(false);
        ui_relive.gameObject.SetActive(false);
        ui_video.gameObject.SetActive(false);
        ui_ts.gameObject.SetActive(false);
        ui_pause.gameObject.SetActive(false);
        ui_teach.gameObject.SetActive(false);
        gameBattle.gameObject.SetActive(false);
        ui_levelup.gameObject.SetActive(false);

        applySettings();
        ui_cover.show();

        team_list[0].team_skill0_open = 1;

        ui_logo.gameObject.SetActive(false);
        if (has_agree == 0)
        {
            ui_logo.gameObject.SetActive(true);
            return;
        }
        scene.Host.Call("initGameSDK");
    }

    /// <summary>Records a finished battle in the profile and opens the result screen.</summary>
    public void resultGame(Result_type index)
    {
        game_result = index;
        if (index == Result_type.Win)
        {
            setGkBest(big_map_index, GK_SMALL_MAX);
            if (big_map_index == 0) big_map_open = 1;
        }
        if (game_result == Result_type.Lose && getGkBest(big_map_index) < gk_small_index)
        {
            setGkBest(big_map_index, gk_small_index);
        }
        ui_end.show();
    }

    /// <summary>Adds <paramref name="num"/> (may be negative; no lower bound) to the player's money.</summary>
    public void AddMoney(int num, Action? action)
    {
        total_money += num;
        action?.Invoke();
    }

    /// <summary>Pays <paramref name="num"/> when the player has that much.</summary>
    public bool checkMoney(int num)
    {
        if (total_money < num) return false;
        AddMoney(-num, null);
        return true;
    }

    public void ChangeEffect(Action? action) => ui_change.Show(action);

    /// <summary>
    /// The one way into a battle, once the arena behind the menu is set up for the chosen stage:
    /// the sub-stage (the menu starts at the first), the owned skills reset, no money yet, then
    /// the HUD, whose banner starts the fight.
    /// </summary>
    public void enterBattle(int subStage)
    {
        gk_small_index = subStage;
        skills.initGame();
        game_get_money = 0;
        battle_kills = 0;
        battle_seconds = 0;
        ui_main.gameObject.SetActive(false);
        ui_game.gameObject.SetActive(true);
        ui_game.show();
        ui_game.dealStart();
    }

    /// <summary>Hides the main menu; entering the battle itself is <see cref="enterBattle"/>.</summary>
    public void startGame(int index) => ui_main.gameObject.SetActive(false);

    /// <summary>
    /// A new list with the elements in uniformly random order, by random insertion. Draws from the
    /// scene's seeded source so a seeded run repeats itself.
    /// </summary>
    public List<T> RandomSortList<T>(List<T> ListT)
    {
        var result = new List<T>(ListT.Count);
        foreach (var item in ListT) result.Insert(scene.Random.Range(0, result.Count + 1), item);
        return result;
    }

    /// <summary>Starts a source when sound is on; every start goes through here.</summary>
    public void PlaySound(AudioSource? source)
    {
        if (source != null && is_sound == 1) source.Play();
    }

    /// <summary>The sound switch of the title and the menu: 1 on, 0 off, starting or stopping the menu music at once.</summary>
    public void switchSound(int index)
    {
        if (index == 1)
        {
            is_sound = 1;
            PlaySound(as_ui);
        }
        else if (index == 0)
        {
            is_sound = 0;
            as_ui.Stop();
        }
    }

    /// <summary>Shows the sound control that matches the switch.</summary>
    public void showSoundSwitch(GameObject btn_on, GameObject btn_off)
    {
        bool on = is_sound == 1;
        btn_on.SetActive(on);
        btn_off.SetActive(!on);
    }
}
