using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The battle HUD: sub-stage counter, the banner that starts every fight, money collected, the boss
/// bar with its warning and name card, the owned skills and the pause button.
/// </summary>
public sealed class UI_Game : SceneSingleton<UI_Game>
{
    public App app = null!;
    public SkillManager skills = null!;

    public GameObject ui_layer;
    public GameObject img_boss_hp;
    public UIImage game_boss_hp;
    private readonly List<string> moneyTexts = new();
    public UIText txt_get_money;
    public UIText txt_gk;
    public Template unitClone;
    public GameObject skill_content;
    public GameObject img_start;
    public UIText txt_start;
    /// <summary>The warning that the boss is near, shown with the last sub-stage's banner.</summary>
    public GameObject img_boss_warn;
    /// <summary>The boss's name card, shown as it arrives.</summary>
    public GameObject img_boss_card;
    public UIText txt_boss_name;
    private int game_start;
    private float counter_start;

    private readonly List<ImgGameSkill> icons = new();

    public void show()
    {
        img_boss_hp.SetActive(false);
        img_boss_warn.SetActive(false);
        img_boss_card.SetActive(false);
        ui_layer.transform.localPosition = new Vector2(-600, 0);
        scene.Tweens.LocalMoveX(ui_layer.transform, 0, 0.4f);
        setCounter();
        dealUI();
        game_start = 0;
        counter_start = 0;
    }

    /// <summary>The 2-second banner of the current sub-stage; the fight begins when it ends.</summary>
    public void dealStart()
    {
        img_start.SetActive(true);
        txt_start.text = string.Format(CultureInfo.InvariantCulture, "第 {0} 关", app.gk_small_index + 1);
        img_boss_warn.SetActive(app.gk_small_index >= App.GK_SMALL_MAX - 1);
        setCounter();
        game_start = 1;
        counter_start = 0;
    }

    /// <summary>True while the banner counts down to the fight.</summary>
    public bool bannerRunning => game_start == 1;

    public void dealUI()
    {
        int money = app.game_get_money;
        txt_get_money.text = money >= 0 && money < moneyTexts.Count ? moneyTexts[money] : money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Makes the money figures up to <paramref name="most"/> ahead of the fight, so that a coin
    /// picked up in it allocates nothing.
    /// </summary>
    public void keepMoneyTexts(int most)
    {
        while (moneyTexts.Count <= most) moneyTexts.Add(moneyTexts.Count.ToString(CultureInfo.InvariantCulture));
    }

    public void dealBossHp(EnemyGame sp_boss)
    {
        // The first report is its arrival.
        if (!img_boss_hp.activeSelf) showBossCard(sp_boss);
        img_boss_hp.SetActive(true);
        game_boss_hp.fillAmount = (float)sp_boss.enemy_hp / sp_boss.enemy_max_hp;
    }

    private void showBossCard(EnemyGame sp_boss)
    {
        var names = app.csv?.boss_data;
        int row = sp_boss.boss_index;
        txt_boss_name.text = names != null && names.Count > 0 && row >= 0 && row < names[0].Count ? names[0][row] : "";
        img_boss_card.SetActive(txt_boss_name.text.Length > 0);
    }

    /// <summary>One icon per owned skill, in the order they were acquired.</summary>
    public void dealGameSkUI()
    {
        icons.Clear();
        skill_content.GetComponentsInChildren(icons, includeInactive: true);
        for (int i = 0; i < icons.Count; i++) scene.Destroy(icons[i].gameObject);
        icons.Clear();
        var owned = skills.game_skill_list;
        for (int i = 0; i < owned.Count; i++)
        {
            var icon = scene.Instantiate(unitClone, skill_content);
            icon.SetActive(true);
            icon.GetComponent<ImgGameSkill>()!.init(owned[i]);
        }
    }

    public void btnPause() => app.gameBattle.btnPause();

    protected override void OnFixedStep()
    {
        if (game_start != 1) return;
        counter_start += scene.Time.fixedDeltaTime;
        if (counter_start < 2.0f) return;
        game_start = 0;
        counter_start = 0;
        img_start.SetActive(false);
        img_boss_warn.SetActive(false);
        app.gameBattle.initGame();
    }

    private void setCounter() =>
        txt_gk.text = string.Format(CultureInfo.InvariantCulture, "关卡: {0} / {1}", app.gk_small_index + 1, App.GK_SMALL_MAX);
}
