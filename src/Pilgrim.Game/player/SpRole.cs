using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The hero: walks where the joystick points, fires its shots, takes hits and tells the controller
/// when its HP runs out. Its HP and statistics live on App so the HUD reads the same numbers.
/// </summary>
public sealed partial class SpRole : Component
{
    private const float ReliveBlinksPerSecond = 8f;
    private const float ReliveBlinkAlpha = 0.3f;

    public App app = null!;
    public GameBattle gameBattle = null!;
    public SkillManager skills = null!;

    public VirtualJoystick joysk;
    public AnimationPlayer sp_efx;
    public AnimationPlayer jiaxue_efx;
    internal int act_index = -1;
    public GameObject skill_layer;
    public GameObject img_wudi;
    public Rigidbody2D body2D;
    internal float counter_nor;
    internal int wudi_state;
    internal float wudi_time;
    internal float counter_wudi;
    public int can_relive;
    internal float counter_relive;
    internal bool init_skill_atk1;
    public SpriteRenderer img_hp;
    public WorldText txt_hp;
    /// <summary>The plate under the HP bar and number; it widens for a long number.</summary>
    public SpriteRenderer? img_hp_plate;
    public GameObject role_canvas;
    /// <summary>The equipped weapon in his hand.</summary>
    public RoleWeapon? role_weapon;

    protected override void OnCreate()
    {
        joysk ??= scene.Input.Joystick;
        jiaxue_efx.Complete += efxActOver;
    }

    /// <summary>Prepares the hero for a new fight.</summary>
    public void init()
    {
        can_relive = 0;
        counter_relive = 0;
        makeEfxAct(10);
        turnLeft(false);
        counter_nor = 0;
        wudi_state = 0;
        wudi_time = 0;
        counter_wudi = 0;
        img_wudi.SetActive(false);
        jiaxue_efx.gameObject.SetActive(false);
        init_skill_atk1 = false;
        initGameSkill();
        role_canvas.SetActive(true);
        dealHp();
        role_weapon?.dealWeapon();
    }

    public void dealHp()
    {
        int hp = app.base_hp_add - app.game_del_hp;
        img_hp.fillAmount = app.base_hp_add > 0 ? hp / (float)app.base_hp_add : 0f;
        txt_hp.text = hp.ToString(CultureInfo.InvariantCulture);
        if (img_hp_plate?.picture is { } plate)
        {
            // Digits are about 0.6 of their height wide; a margin each side.
            float needed = txt_hp.text.Length * txt_hp.size * 0.6f + txt_hp.size * 0.6f;
            img_hp_plate.size = new Vector2(MathF.Max(plate.WorldSize.X, needed), plate.WorldSize.Y);
        }
    }

    /// <summary>One hit of attack <paramref name="t_atk"/>; defence lowers it, but never below 1.</summary>
    public void beAttack(int t_atk, int type = 0)
    {
        if (counter_relive > 0 || wudi_state == 1) return;
        var battle = gameBattle;
        if (!app.ReducedEffects)
        {
            var flash = scene.Instantiate(battle.role_hit, gameObject);
            flash.transform.localPosition = new Vector2(0f, 0.3f);
            flash.GetComponent<Efx>()?.init();
        }
        int damage = t_atk - app.getTotalValue(2);
        if (damage < 1) damage = 1;
        app.game_del_hp = Math.Min(app.game_del_hp + damage, app.base_hp_add);
        dealHp();
        if (app.game_del_hp == app.base_hp_add) battle.dealGameState(false);
    }

    public void makeRelive()
    {
        can_relive += 1;
        counter_relive = 2.0f;
        gameBattle.roleRelive();
    }

    public void makeJiaxue()
    {
        jiaxue_efx.gameObject.SetActive(true);
        jiaxue_efx.Play("jiaxue", false);
    }

    public void efxActOver(string name)
    {
        if (name == "jiaxue") jiaxue_efx.gameObject.SetActive(false);
    }

    public void turnLeft(bool is_left) => sp_efx.flipX = is_left;

    /// <summary>10 idle, 0 walking; only a change plays anything.</summary>
    public void makeEfxAct(int index)
    {
        if (index == 10 && act_index != 10)
        {
            sp_efx.Play(secondForm() ? "dj2" : "dj");
            act_index = 10;
        }
        else if (index == 0 && act_index != 0)
        {
            sp_efx.Play(secondForm() ? "xz2" : "xz");
            act_index = 0;
        }
    }

    /// <summary>The idle pose of the current form, for the arena behind the menu.</summary>
    public void deaTeam()
    {
        sp_efx.Play(secondForm() ? "dj2" : "dj");
        role_weapon?.dealWeapon();
    }

    private bool secondForm()
    {
        var teams = app.team_list;
        return teams != null && teams.Count > 4 && teams[4].team_is_open == 1;
    }

    /// <summary>Blinks while the protection after a revive lasts, so the player sees how long it holds.</summary>
    protected override void OnFrame()
    {
        float alpha = counter_relive > 0 && (int)(counter_relive * ReliveBlinksPerSecond) % 2 == 0 ? ReliveBlinkAlpha : 1f;
        var tint = sp_efx.color.WithAlpha(alpha);
        if (tint != sp_efx.color) sp_efx.color = tint;
    }

    protected override void OnFixedStep()
    {
        var battle = gameBattle;
        if (battle == null) return;
        if (battle.game_state != GameBattle.StateType.None)
        {
            body2D.velocity = Vector2.Zero;
            makeEfxAct(10);
            return;
        }
        float dt = scene.Time.fixedDeltaTime;
        dealSkill(battle, dt, transform.position);

        if (joysk.IsDragging)
        {
            float s = Math.Min(app.getTotalValue(3), 60);
            var axis = new Vector2(joysk.Horizontal, joysk.Vertical);
            float len = axis.Length();
            var dir = len > 1e-5f ? axis / len : Vector2.Zero;
            // Carried by the body's velocity for exactly this step, so the arena edges hold the hero.
            body2D.velocity = dir * Math.Min(s / 10f, 6f);
            turnLeft(joysk.Horizontal < 0);
            makeEfxAct(0);
        }
        else
        {
            body2D.velocity = Vector2.Zero;
            makeEfxAct(10);
        }

        if (counter_relive > 0) counter_relive -= dt;
    }
}
