/*
 * Keeps the player's progress in the scene's preference store and rebuilds the owned weapon and
 * equipment lists from it. Single values hold no copy in memory: each getter asks the store with a
 * default for a missing key, and each setter writes straight back. The two owned lists work
 * differently, living in weaponManager and equipManager as objects that the load methods fill from
 * JSON and the save methods write out whole. Start-up must read the tables before init calls the
 * load methods, because equipment entries are rebuilt from csv.
 */
using System.Globalization;
using System.Text.Json;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The player's profile: every stored key, read afresh and written through on each access.</summary>
public sealed partial class App
{
    /// <summary>The scene's store, where every profile value lives.</summary>
    public PrefStore store => scene.Prefs;

    /// <summary>
    /// These prefixes are part of the saved profile; changing one makes values stored under the old
    /// keys read as their defaults.
    /// </summary>
    private static readonly IndexedKeys GkBest = new("get_gk_best");
    private static readonly IndexedKeys ValueGame = new("value_game");
    private static readonly IndexedKeys MapOpen = new("map_open");
    private static readonly IndexedKeys PartnerState = new("partner_state");
    private static readonly IndexedKeys PartnerAtk = new("partner_atk");
    private static readonly IndexedKeys PartnerSpeed = new("partner_speed");

    private int GetInt(string key, int fallback) => store.GetInt(key, fallback);

    private void SetInt(string key, int value) => store.SetInt(key, value);

    public int total_money { get => GetInt("total_money", 200); set => SetInt("total_money", value); }
    public int total_key { get => GetInt("total_key", 0); set => SetInt("total_key", value); }
    // Values used as an index or capped by the rules are read within their range, so an edited profile cannot crash a screen.
    public int total_power { get => store.GetInt("total_power", POWER_MAX, 0, POWER_MAX); set => SetInt("total_power", value); }

    /// <summary>Clock second at which the next stamina point falls due, kept as a decimal string.</summary>
    public long power_time
    {
        // Missing or unparsable text gives 0, a moment long past, instead of throwing. Invariant
        // culture on both sides keeps the text readable after the device's language changes.
        get => long.TryParse(store.GetString("power_time", "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
        set => store.SetString("power_time", value.ToString(CultureInfo.InvariantCulture));
    }

    public int is_sound { get => GetInt("is_sound", 1); set => SetInt("is_sound", value); }
    public int has_agree { get => GetInt("has_agree", 0); set => SetInt("has_agree", value); }
    public int first_game { get => GetInt("first_game", 0); set => SetInt("first_game", value); }
    /// <summary>
    /// Holds the month * 30 + day key that resetDay compares. The smallest real key is 31, for 1
    /// January, so the default 0 makes a new profile's first check count as a new day.
    /// </summary>
    public int day_time { get => GetInt("day_time", 0); set => SetInt("day_time", value); }
    public int has_sign_normal { get => GetInt("has_sign_normal", 0); set => SetInt("has_sign_normal", value); }
    public int has_sign_video { get => GetInt("has_sign_video", 0); set => SetInt("has_sign_video", value); }
    /// <summary>
    /// The range is applied on reading; the setter passes its value on unchanged, so resetDay
    /// checks SIGN_MAX itself before adding one.
    /// </summary>
    public int sign_normal_count { get => store.GetInt("sign_normal_count", 0, 0, SIGN_MAX); set => SetInt("sign_normal_count", value); }
    public int sign_video_count { get => store.GetInt("sign_video_count", 0, 0, SIGN_MAX); set => SetInt("sign_video_count", value); }
    public int weapon_get_count { get => GetInt("weapon_get_count", 0); set => SetInt("weapon_get_count", value); }
    /// <summary>
    /// The upper bound follows the stage names: two names allow 0 and 1, so the result can index
    /// str_gk_name directly.
    /// </summary>
    public int big_map_index { get => store.GetInt("big_map_index", 0, 0, str_gk_name.Length - 1); set => SetInt("big_map_index", value); }
    public int big_map_open { get => GetInt("big_map_open", 0); set => SetInt("big_map_open", value); }

    /// <summary>
    /// Separate from the attributes getBaseRoleValue returns, which are stored under the value_game
    /// keys.
    /// </summary>
    public int value_hp { get => GetInt("value_hp", 5); set => SetInt("value_hp", value); }
    public int value_atk { get => GetInt("value_atk", 10); set => SetInt("value_atk", value); }
    public int value_def { get => GetInt("value_def", 10); set => SetInt("value_def", value); }

    public int getGkBest(int index) => store.GetInt(GkBest[index], 0, 0, GK_SMALL_MAX);
    /// <summary>
    /// Overwrites without comparing. After a loss resultGame checks that the new sub-stage is
    /// higher before calling this; a win writes GK_SMALL_MAX.
    /// </summary>
    public void setGkBest(int index, int best) => SetInt(GkBest[index], best);

    public int getBaseRoleValue(int index)
    {
        int fallback = index switch { 0 => 10, 1 => 5, 2 => 10, 3 => 40, _ => 0 };
        return GetInt(ValueGame[index], fallback);
    }

    public void setBaseRoleValue(int index, int value) => SetInt(ValueGame[index], value);

    /// <summary>
    /// Stage 0 is open whatever is stored, so setMapOpen(0, 0) does not close it.
    /// </summary>
    public int getMapOpen(int index) => index == 0 ? 1 : GetInt(MapOpen[index], 0);
    public void setMapOpen(int index, int open) => SetInt(MapOpen[index], open);
    public int getPartnerState(int index) => GetInt(PartnerState[index], 0);
    public void setPartnerState(int index, int state) => SetInt(PartnerState[index], state);
    public int getPartnerAtk(int index) => GetInt(PartnerAtk[index], 0);
    public void setPartnerAtk(int index, int atk) => SetInt(PartnerAtk[index], atk);
    public int getPartnerSpeed(int index) => GetInt(PartnerSpeed[index], 0);
    public void setPartnerSpeed(int index, int speed) => SetInt(PartnerSpeed[index], speed);

    /// <summary>The attribute used in battle and on the attribute screen: base values plus equipment.</summary>
    public int getTotalValue(int index)
    {
        // Attribute and equipment numbers do not line up: 3 adds equipment value 1, while 4 and 5
        // come from equipment values 2 and 0 alone. With nothing stored, attribute 3 is 40 plus
        // equipment value 1.
        return index switch
        {
            3 => getBaseRoleValue(3) + equipManager.getEquipValue(1),
            4 => equipManager.getEquipValue(2),
            5 => equipManager.getEquipValue(0),
            _ => getBaseRoleValue(index),
        };
    }

    public void LoadWeaponData()
    {
        // JSON can parse and still leave the list null or holding null entries, which the loop
        // below would fail on, so such text is rejected too.
        var parsed = ReadList<WeaponManager>("WeaponManager", m => m.weapon_list != null && !m.weapon_list.Contains(null!));
        weaponManager = parsed ?? new WeaponManager();
        if (parsed == null)
        {
            // The manager is assigned before this point because saveWeaponData serializes the
            // field. Saving at once replaces rejected text, which ParseList has already copied to
            // a backup key.
            weaponManager.init();
            saveWeaponData();
            return;
        }
        var weapons = weaponManager.weapon_list;
        for (int i = 0; i < weapons.Count; i++)
        {
            if (!weapons[i].is_known) scene.Log.Write($"WeaponManager: entry {i} has weapon_index {weapons[i].weapon_index}, weapon_level {weapons[i].weapon_level}; shown as unknown, kept");
        }
    }

    public void LoadEquipData()
    {
        var parsed = ReadList<EquipManager>("EquipManager", m => m.equip_list != null && !m.equip_list.Contains(null!));
        equipManager = parsed ?? new EquipManager();
        if (parsed == null)
        {
            equipManager.init();
            saveEquipData();
            return;
        }
        var items = equipManager.equip_list;
        for (int i = 0; i < items.Count; i++)
        {
            // Only the index and level are taken from the stored entry; the rest is built again
            // from the current tables. Unknown entries keep their place in the list.
            items[i] = new EquipData(csv!, items[i].equip_index, items[i].equip_level);
            if (!items[i].is_known) scene.Log.Write($"EquipManager: entry {i} has equip_index {items[i].equip_index}, equip_level {items[i].equip_level}; shown as unknown, kept");
        }
    }

    /// <summary>The stored owned list under <paramref name="key"/>, or null when it must start empty; logs which.</summary>
    private T? ReadList<T>(string key, Func<T, bool> isWhole) where T : class
    {
        string text = store.GetString(key, "");
        var parsed = ParseList(key, text, isWhole);
        // The number logged is 1 when the list starts over and 2 when the stored text was
        // accepted.
        scene.Log.Write($"{key} {(parsed == null ? 1 : 2)} = {text}");
        return parsed;
    }

    public void saveWeaponData() => store.SetString("WeaponManager", JsonText.Serialize(weaponManager));

    public void saveEquipData() => store.SetString("EquipManager", JsonText.Serialize(equipManager));

    /// <summary>
    /// The stored list, or null when there is none. Text that is not a list of the shape is kept
    /// under a backup key before the list starts over empty, so nothing owned vanishes from disk.
    /// </summary>
    private T? ParseList<T>(string key, string text, Func<T, bool> isWhole) where T : class
    {
        if (text.Length == 0) return null;
        try
        {
            var parsed = JsonText.Deserialize<T>(text);
            if (parsed != null && isWhole(parsed)) return parsed;
        }
        catch (JsonException)
        {
        }
        string backupKey = key + "_backup";
        // Finds the first free name, so an earlier backup is not overwritten:
        // WeaponManager_backup, then WeaponManager_backup1, then WeaponManager_backup2.
        for (int n = 1; store.HasKey(backupKey); n++) backupKey = key + "_backup" + n;
        store.SetString(backupKey, text);
        scene.Log.Write($"{key}: stored text is not a valid list, kept under {backupKey}; starting empty");
        return null;
    }
}
