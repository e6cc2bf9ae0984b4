using Pilgrim.Game;

namespace Pilgrim.Balance;

/// <summary>What the bot does in the menu between two battles, by its strategy: sign-in, gear, boxes, disciples, attributes, stamina.</summary>
public sealed class Spender
{
    private const int StagesTab = 2;
    private const int BattleStamina = 10;
    private readonly BotPlayer bot;
    private readonly Strategy strategy;
    private int signedDay = -1;
    private int weaponsSeen;

    public Spender(BotPlayer bot, Strategy strategy)
    {
        this.bot = bot;
        this.strategy = strategy;
    }

    private App App => bot.App;
    private Hands Hands => bot.Hands;

    /// <summary>Everything before the next battle; the record takes what was spent.</summary>
    public void Spend(BattleRecord record)
    {
        bot.CloseStrayPanels();
        SignIn(record);
        EquipBestWeapon();
        OpenBoxes(record);
        if (strategy.PartnersFirst) BuyPartners(record);
        BuyAttributes(record);
        Tab(StagesTab);
        ChooseStage();
        WaitForStamina();
        bot.CloseStrayPanels();
    }

    private void Tab(int index)
    {
        Hands.Press("UI_Main.btnDown", index);
        bot.Frames(2);
    }

    /// <summary>Once a day: the free card, and the video card for a player who watches.</summary>
    private void SignIn(BattleRecord record)
    {
        int day = bot.Clock.Now.DayOfYear + 1000 * bot.Clock.Now.Year;
        if (day == signedDay) return;
        signedDay = day;
        if (!Hands.Press("UI_Sign.show")) return;
        bot.Frames(2);
        if (Hands.Press("ImgDaySign.btnSign", objectName: "btn_get")) bot.Frames(2);
        bot.CloseStrayPanels();
        if (strategy.WatchesVideos && Hands.Press("ImgDaySign.btnSign", objectName: "btn_video") && Hands.WatchVideo())
        {
            record.videos++;
            bot.Frames(2);
            bot.CloseStrayPanels();
        }
        Hands.Press("UI_Sign.btnClose");
        bot.Frames(2);
    }

    /// <summary>A new weapon is worn when it has more stars than the one worn.</summary>
    private void EquipBestWeapon()
    {
        var weapons = App.weaponManager.weapon_list;
        if (weapons.Count == weaponsSeen) return;
        weaponsSeen = weapons.Count;
        Tab(4);
        if (Hands.Press("UI_Equip.btnShowWeapon")) bot.Frames(2);
        int best = -1;
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            if (w.is_known && (best < 0 || w.weapon_level > weapons[best].weapon_level)) best = i;
        }
        var row = best >= 0 && !weapons[best].is_equip ? ScrollTo(best) : null;
        if (row != null && Hands.Press(row.gameObject.GetComponent<Pilgrim.Engine.UIButton>()))
        {
            bot.Frames(1);
            Hands.Press("UI_Weapon.btnEquip");
            bot.Frames(1);
        }
        Tab(StagesTab);
    }

    /// <summary>Scrolls the weapon list to a weapon's row, as a player drags it into view; the list builds only the rows in view.</summary>
    private ImgWeapon? ScrollTo(int index)
    {
        var screen = bot.Scene.FindFirst<UI_Weapon>();
        var grid = screen?.wp_content.GetComponent<Pilgrim.Engine.UIScrollGrid>();
        if (screen == null || grid == null) return null;
        grid.scroll = index / Math.Max(1, grid.columns) * (grid.cellSize.Y + grid.spacing.Y);
        bot.Frames(1);
        var weapon = App.weaponManager.weapon_list[index];
        var rows = new List<ImgWeapon>();
        bot.Scene.FindAll(rows);
        return rows.Find(r => r.gameObject.activeInHierarchy && r.wp_data == weapon);
    }

    private void OpenBoxes(BattleRecord record)
    {
        bool video = strategy.BoxVideoEveryVisit && strategy.WatchesVideos;
        if (App.total_key < 1 && !video) return;
        Tab(0);
        while (App.total_key >= 1 && Hands.Press("UI_Shop.btnPress", 11))
        {
            record.keys_on_boxes++;
            bot.Frames(2);
            Hands.Press("UI_Get.btnOK");
            bot.Frames(1);
        }
        if (video && Hands.Press("UI_Shop.btnPress", 10) && Hands.WatchVideo())
        {
            record.videos++;
            bot.Frames(2);
            Hands.Press("UI_Get.btnOK");
            bot.Frames(1);
        }
        bot.CloseStrayPanels();
    }

    /// <summary>Talismans for the next disciple who has not joined: every coin, and one video a visit for a player who watches.</summary>
    private void BuyPartners(BattleRecord record)
    {
        Tab(1);
        for (int member = 1; member < App.team_list.Count; member++)
        {
            if (App.team_list[member].team_is_open == 1) continue;
            if (!Hands.Press("UI_Team.btnHead", member)) break;
            bot.Frames(2);
            if (!App.ui_open.gameObject.activeInHierarchy) break;
            if (strategy.WatchesVideos && Hands.Press("UI_Open.btnVideo") && Hands.WatchVideo())
            {
                record.videos++;
                bot.Frames(2);
            }
            while (App.ui_open.gameObject.activeInHierarchy && App.total_money >= UI_Open.PRICE && Hands.Press("UI_Open.btnAdd"))
            {
                record.spent_partners += UI_Open.PRICE;
                bot.Frames(1);
            }
            bot.CloseStrayPanels();
            if (App.ui_open.gameObject.activeInHierarchy)
            {
                Hands.Press("UI_Open.btnClose");
                bot.Frames(2);
                break;
            }
        }
        if (strategy.WatchesVideos) LearnPartnerSkills(record);
        bot.CloseStrayPanels();
    }

    /// <summary>The joined disciples' skills, bought by video.</summary>
    private void LearnPartnerSkills(BattleRecord record)
    {
        for (int member = 1; member < App.team_list.Count; member++)
        {
            if (App.team_list[member].team_is_open != 1) continue;
            if (!Hands.Press("UI_Team.btnHead", member)) continue;
            bot.Frames(2);
            while (Hands.Press("ImgTeamSkill.btnVideo") && Hands.WatchVideo())
            {
                record.videos++;
                bot.Frames(2);
            }
            bot.CloseStrayPanels();
        }
    }

    private void BuyAttributes(BattleRecord record)
    {
        if (App.total_money < UI_Value.PRICE) return;
        Tab(3);
        while (App.total_money >= UI_Value.PRICE && Hands.Press("UI_Value.btnUp"))
        {
            record.spent_attributes += UI_Value.PRICE;
            bot.Frames(1);
            Hands.Press("UI_Get.btnOK");
            bot.Frames(1);
        }
        bot.CloseStrayPanels();
    }

    /// <summary>Stage 1 until it is won, then the second chapter.</summary>
    private void ChooseStage()
    {
        if (App.big_map_open >= 1 && App.big_map_index == 0 && Hands.Press("UI_Gk.btnLR", 1)) bot.Frames(2);
    }

    /// <summary>Out of peaches the player comes back when enough have grown: the clock moves, the menu counts them.</summary>
    private void WaitForStamina()
    {
        for (int i = 0; i < 20 && App.total_power < BattleStamina; i++)
        {
            bot.Clock.Advance(App.POWER_CD);
            // The menu counts the peaches ten times a second.
            bot.Wait(0.2f);
        }
        if (App.total_power < BattleStamina) throw new InvalidOperationException($"still {App.total_power} peaches after waiting");
    }
}
