using System.Collections;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The battle controller: arena references and templates, the state of the fight, the counters that
/// decide a cleared sub-stage, and the fixed step that drives spawning and the hand-over of a result.
/// </summary>
public sealed partial class GameBattle : SceneSingleton<GameBattle>
{
    public App app = null!;
    public CsvManager csv = null!;

    public enum StateType
    {
        None = 0,
        Win = 1,
        Lose = 2,
        Count = 3,
    }

    public FollowCamera main_camera;
    public GameObject born_layer;
    public GameObject boss_pos;
    public GameObject game_bg;
    public GameObject sp_layer;
    public GameObject bullet_layer;
    public GameObject num_layer;
    public Template role_hit;
    public Template efx_hole;
    public Template efx_tanhao;
    public Template[] efx_born = Array.Empty<Template>();
    public Template efx_atk2_bomb;
    public GameObject atk3_layer;
    public GameObject atk3_area;
    public Template atk8_area;
    public GameObject atk7_layer;
    public Template efx_dan_bomb;
    public Template efx_dead;
    public GameObject hun_layer;
    public SpRole sp_role;
    public SpPartner[] sp_partner = Array.Empty<SpPartner>();
    public Template[] bullet_partner = Array.Empty<Template>();
    public Template sp_bullet_atk0;
    public Template sp_bullet_atk1;
    public Template sp_bullet_atk6;
    public Template sp_bullet_atk8;
    public Template efx_atk2;
    public Template efx_atk5;
    public Template enemy_toward;
    public Template enemy_bullet3;
    public Template enemy_bullet5;
    public Template enemy_bullet12;
    public Template sp_item;
    public Template[] sp_enemy = Array.Empty<Template>();
    public Template[] sp_boss = Array.Empty<Template>();
    /// <summary>The behaviour of each kind in <see cref="sp_enemy"/> and <see cref="sp_boss"/>, by the same index.</summary>
    public EnemyBehaviour[] enemy_kinds = Array.Empty<EnemyBehaviour>();
    public EnemyBehaviour[] boss_kinds = Array.Empty<EnemyBehaviour>();
    public Template sp_atk1;
    public Template sp_atk6;
    public Template sp_game_num;
    public Template sp_game_big_num;
    public GameObject sp_door;
    private bool doorEntered;
    public Template show_js_hand;
    public Template sp_js_hand;
    public GameObject bullet_wide;
    public GameObject[] bullet_move_wide = Array.Empty<GameObject>();
    public Transform[] add_point = Array.Empty<Transform>();
    public ImgMap[] img_map = Array.Empty<ImgMap>();
    public StateType game_state;
    public float counter_state;
    internal float counter_add_enemy;
    internal int add_enemy_count;
    internal int enemy_total_count;
    public BattleData battleData = new();
    public int kill_enemy_num;
    public int total_add_enemy;
    public int boss_is_dead;
    internal int game_battle_state;
    internal readonly List<int> addEnemyIdList = new();
    /// <summary>Every demon on the field, kept apart from each other here rather than by the physics.</summary>
    internal readonly CrowdGrid crowd = new();

    /// <summary>
    /// True once a timer summed from fixed steps has reached <paramref name="limit"/>; the sums of
    /// 0.02 fall a hair short of whole intervals (ten steps make 0.19999 s, not 0.2).
    /// </summary>
    public static bool Reached(float timer, float limit) => timer >= limit - 1e-4f;

    /// <summary>Sets up the arena for a sub-stage: height, camera, hero and partner line-up.</summary>
    public void initStart()
    {
        app.map_off_size = scene.Random.Range(0f, 2f);
        dealMapSize();
        if (app.cv_camera is { } cam) cam.orthographicSize = 12f;
        game_battle_state = 0;

        sp_role.transform.position = new Vector2(-5f, 0f);
        for (int i = 0; i < sp_partner.Length; i++)
        {
            sp_partner[i].gameObject.SetActive(false);
            sp_partner[i].transform.position = new Vector2(-6f - 1.2f * i, 0f);
        }
        var teams = app.team_list;
        int k = 0;
        Rigidbody2D? previous = sp_role.body2D;
        for (int t = 1; t <= 3 && teams != null && t < teams.Count; t++)
        {
            if (teams[t].team_is_open != 1 || t - 1 >= sp_partner.Length) continue;
            var partner = sp_partner[t - 1];
            partner.gameObject.SetActive(true);
            partner.transform.position = new Vector2(-6f - 1.2f * k, 0f);
            if (partner.joint2D != null) partner.joint2D.connectedBody = previous;
            previous = partner.body2D;
            k++;
        }

        sp_role.deaTeam();
        sp_role.role_canvas?.SetActive(false);
        sp_door?.SetActive(false);
        doorEntered = false;
        atk3_layer?.SetActive(false);
        atk7_layer?.SetActive(false);
        app.ui_levelup?.gameObject.SetActive(false);
        app.level_up_is_show = false;
        bullet_wide?.SetActive(false);
    }

    /// <summary>Applies the selected stage's pictures to every arena piece.</summary>
    public void initMap()
    {
        for (int i = 0; i < img_map.Length; i++) img_map[i].init();
    }

    /// <summary>Starts the fight of the current sub-stage.</summary>
    public void initGame()
    {
        boss_is_dead = 0;
        kill_enemy_num = 0;
        cleanGame();

        var cam = app.cv_camera;
        if (cam != null)
        {
            scene.Tweens.Float(cam.orthographicSize, 15f, 1f, setCameraSize, gameObject)
                .OnComplete(showBulletWide);
        }
        else
        {
            showBulletWide();
        }

        dealBattleData();
        app.game_del_hp = 0;
        app.game_result = App.Result_type.Count;
        sp_role.init();
        var teams = app.team_list;
        for (int t = 1; t <= 3 && teams != null && t < teams.Count; t++)
        {
            if (teams[t].team_is_open == 1 && t - 1 < sp_partner.Length) sp_partner[t - 1].startBattle();
        }
        game_state = StateType.None;
        counter_state = 0;

        app.as_ui?.Stop();
        if (app.is_sound == 1) app.as_game?.Play();
        if (app.ui_teach != null)
        {
            app.ui_teach.gameObject.SetActive(false);
            if (app.first_game == 0) app.ui_teach.show();
        }
        var hud = app.ui_game;
        if (hud != null)
        {
            hud.dealUI();
            hud.dealGameSkUI();
        }
        game_battle_state = 1;
    }

    private void setCameraSize(float size)
    {
        if (app.cv_camera is { } cam) cam.orthographicSize = size;
    }

    private void showBulletWide() => bullet_wide?.SetActive(true);

    /// <summary>Stops the fight and removes its leftovers by tag.</summary>
    public void cleanGame()
    {
        game_battle_state = 0;
        removeTagged(sp_layer, "efx", "game_enemy", "js_hand", "partner");
        removeTagged(bullet_layer, "bullet");
        removeTagged(hun_layer, "item", "jianshu", "efx", "fuzhou", "js_hand");
        removeTagged(num_layer, "num");
        arrivals.Clear();
        var content = app.ui_game.skill_content;
        if (content != null)
        {
            for (int i = 0; i < content.transform.childCount; i++) scene.Destroy(content.transform.GetChild(i).gameObject);
        }
    }

    private void removeTagged(GameObject? layer, params string[] tags)
    {
        if (layer == null) return;
        var kids = layer.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            if (Array.IndexOf(tags, obj.tag) >= 0) scene.Destroy(obj);
        }
    }

    // Arrivals count down on the frame's scaled time, as the arrival effects play.
    protected override void OnFrame() => stepArrivals(scene.Time.deltaTime);

    protected override void OnFixedStep()
    {
        if (game_battle_state == 0) return;
        float dt = scene.Time.fixedDeltaTime;
        dealMoveWide();
        switch (game_state)
        {
            case StateType.None:
                app.battle_seconds += dt;
                CreateEnemy();
                break;
            case StateType.Win:
                counter_state += dt;
                if (Reached(counter_state, 1.0f))
                {
                    game_state = StateType.Count;
                    counter_state = 0;
                    app.resultGame(App.Result_type.Win);
                }
                break;
            case StateType.Lose:
                counter_state += dt;
                if (Reached(counter_state, 1.0f))
                {
                    game_state = StateType.Count;
                    counter_state = 0;
                    if (sp_role.can_relive != 0) app.resultGame(App.Result_type.Lose);
                    else app.ui_relive?.show();
                }
                break;
        }
    }

    /// <summary>Decides the fight once; the timer starts full so the hand-over comes on the next step.</summary>
    public void dealGameState(bool is_win)
    {
        if (game_state != StateType.None) return;
        game_state = is_win ? StateType.Win : StateType.Lose;
        counter_state = 1.0f;
    }

    /// <summary>The clear check, run whenever an enemy's death effect completes.</summary>
    public void dealWin()
    {
        int has_enemy_num = countTagged(sp_layer, "game_enemy");
        scene.Log.Write(enemyNumLine(has_enemy_num));
        if (has_enemy_num != 0 || kill_enemy_num < total_add_enemy) return;
        dealPullItem();
        removeTagged(bullet_layer, "bullet");
        if (!app.level_up_is_show)
        {
            StartCoroutine(showLevelUp());
            app.level_up_is_show = true;
        }
    }

    /// <summary>Waits until every pickup is collected, then opens the level-up choice or decides the win.</summary>
    public IEnumerator showLevelUp()
    {
        while (hasItemNum() > 0) yield return WaitEndOfFrame.Instance;
        if (app.gk_small_index < App.GK_SMALL_MAX - 1)
        {
            app.ui_levelup?.show();
        }
        else if (game_state == StateType.None)
        {
            game_state = StateType.Win;
            counter_state = 1.0f;
        }
    }

    public int hasItemNum() => countTagged(hun_layer, "item");

    private int countTagged(GameObject? layer, string tag)
    {
        if (layer == null) return 0;
        int n = 0;
        var kids = layer.transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            if (obj.tag == tag && !obj.IsDestroyed) n++;
        }
        return n;
    }

    /// <summary>
    /// The door: cover the screen, then set up the next sub-stage (or win after the last). The hero
    /// has gone through, so his bar goes with him, and touching the door again under the fade
    /// changes nothing.
    /// </summary>
    public void enterDoor()
    {
        if (doorEntered) return;
        doorEntered = true;
        sp_role.role_canvas?.SetActive(false);
        var change = app.ui_change;
        if (change != null) change.Show(goNextStage);
        else goNextStage();
    }

    private void goNextStage()
    {
        if (app.gk_small_index >= App.GK_SMALL_MAX - 1)
        {
            dealGameState(true);
            return;
        }
        initStart();
        app.gk_small_index += 1;
        var hud = app.ui_game;
        if (hud != null) hud.dealStart();
        else initGame();
    }

    public void btnPause()
    {
        if (game_battle_state == 0 || game_state != StateType.None) return;
        app.ui_pause?.show();
    }

    public void gameRelive(bool is_success)
    {
        if (!is_success)
        {
            app.resultGame(App.Result_type.Lose);
            return;
        }
        scene.Time.timeScale = 1f;
        sp_role.makeRelive();
    }

    public void roleRelive()
    {
        game_state = StateType.None;
        app.game_del_hp = 0;
        sp_role.dealHp();
        app.ui_game.dealUI();
    }

    /// <summary>The heal choice: full HP at once, with the heal effect.</summary>
    public void addJiaxueNum()
    {
        app.game_del_hp = 0;
        sp_role.dealHp();
        sp_role.makeJiaxue();
    }

    /// <summary>Places the spawn corners and every arena piece's strips for the current arena height.</summary>
    public void dealMapSize()
    {
        float off = app.map_off_size;
        if (add_point.Length >= 3)
        {
            add_point[0].localPosition = new Vector2(-11f, 5.6f - off);
            add_point[1].localPosition = new Vector2(11f, 5.6f - off);
            add_point[2].localPosition = new Vector2(11f, off - 5f);
        }
        for (int i = 0; i < img_map.Length; i++) img_map[i].dealSize();
        arenaMoved();
    }

    /// <summary>Keeps the four projectile walls on the left, right, top and bottom middle of the view.</summary>
    public void dealMoveWide()
    {
        if (main_camera == null || bullet_move_wide.Length < 4) return;
        var c = main_camera.Position;
        var h = main_camera.HalfExtents;
        bullet_move_wide[0].transform.position = new Vector2(c.X - h.X, c.Y);
        bullet_move_wide[1].transform.position = new Vector2(c.X + h.X, c.Y);
        bullet_move_wide[2].transform.position = new Vector2(c.X, c.Y + h.Y);
        bullet_move_wide[3].transform.position = new Vector2(c.X, c.Y - h.Y);
    }
}
