/*
 * Feeds generated and recorded text to the two owned-list loaders and checks what they make of it.
 * Both properties and the corpus theory go through Load, which stores a weapon text and an
 * equipment text, runs LoadWeaponData and LoadEquipData, and then reads the loaded entries back.
 * AssertNothingDropped compares the entry count of the text with the loaded count, unless the text
 * was put under a backup key. The cases share one launched game, so Load has to clear the backups
 * of earlier cases before it stores new text.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Tests;

namespace Pilgrim.Game.Tests;

/// <summary>
/// Whatever text the profile holds for the owned lists, start-up loads it or keeps it aside and
/// starts empty; nothing the screens and the fight read of a loaded list throws, and a valid list
/// is kept exactly.
/// </summary>
public class StoredListProperties
{
    private static readonly string[] Corpus = RepoFiles.CorpusLines("stored_lists.txt");

    /// <summary>
    /// Weapon and equipment fields sit in one pool, so a generated entry can carry fields of the
    /// other list.
    /// </summary>
    private static readonly string[] Members = ["weapon_index", "weapon_level", "is_equip", "equip_index", "equip_level", "extra"];

    /// <summary>
    /// Mixes small numbers around the index and level ranges with numbers too big for an int,
    /// fractions and tokens of the wrong JSON type.
    /// </summary>
    private static Gen<string> Scalar =>
        Gen.OneOf(
            Gen.Choose(-3, 12).Select(i => i.ToString()),
            Gen.Elements("99", "2147483647", "-2147483648", "99999999999", "1.5", "1e400", "-0", "true", "false", "null", "\"2\"", "\"\"", "[]", "{}", "[null]"),
            ArbMap.Default.GeneratorFor<int>().Select(i => i.ToString()));

    /// <summary>
    /// Names are drawn with repetition, so one object can hold the same field twice, as in
    /// {"is_equip":3,"is_equip":null}. A count of 0 gives {}.
    /// </summary>
    private static Gen<string> Item =>
        from count in Gen.Choose(0, 4)
        from names in Gen.ListOf(Gen.Elements(Members), count)
        from values in Gen.ListOf(Scalar, count)
        select "{" + string.Join(",", names.Zip(values, (n, v) => $"\"{n}\":{v}")) + "}";

    /// <summary>
    /// The member name is drawn without regard to the key the text will be stored under, so a
    /// weapon text may hold equip_list and then counts as zero weapons. About one entry in nine is
    /// not an object.
    /// </summary>
    private static Gen<string> List =>
        from name in Gen.Elements("weapon_list", "equip_list", "list")
        from count in Gen.Choose(0, 5)
        from items in Gen.ListOf(Gen.Frequency((8, Item), (1, Gen.Elements("null", "1", "[]"))), count)
        select $"{{\"{name}\":[{string.Join(",", items)}]}}";

    /// <summary>
    /// Out of ten texts, about six are whole lists, two are lists cut at a random length (0 gives
    /// an empty text, the full length leaves it whole), one comes from the corpus and one is an
    /// arbitrary string.
    /// </summary>
    private static Gen<string> Text =>
        Gen.Frequency(
            (6, List),
            (2, List.SelectMany(t => Gen.Choose(0, t.Length).Select(n => t[..n]))),
            (1, Gen.Elements(Corpus)),
            (1, ArbMap.Default.GeneratorFor<string>().Where(s => s != null)));

    /// <summary>
    /// The game that Load returns is not looked at here; a case fails by an exception from the
    /// loaders or by an assertion inside Load.
    /// </summary>
    [Property(MaxTest = 10_000)]
    public Property Any_stored_list_text_loads_or_is_kept_aside() =>
        Prop.ForAll(Text.ToArbitrary(), Text.ToArbitrary(), (weapons, equipment) => Load(weapons, equipment));

    /// <summary>
    /// Gen.Choose includes both ends, so index stops at KIND_NUM - 1 while level may equal
    /// GRADE_MAX. The text comes from JsonText, which also writes the text it is compared with, so
    /// formatting cannot cause a difference.
    /// </summary>
    private static Gen<string> ValidWeapons =>
        from count in Gen.Choose(0, 6)
        from items in Gen.ListOf(
            from index in Gen.Choose(0, WeaponData.KIND_NUM - 1)
            from level in Gen.Choose(0, WeaponData.GRADE_MAX)
            from equipped in ArbMap.Default.GeneratorFor<bool>()
            select new WeaponData { weapon_index = index, weapon_level = level, is_equip = equipped }, count)
        select JsonText.Serialize(new WeaponManager { weapon_list = items.ToList() });

    /// <summary>
    /// EquipData needs the loaded tables, so drawing from this generator launches the shared game
    /// if no case has done so yet.
    /// </summary>
    private static Gen<string> ValidEquipment =>
        from count in Gen.Choose(0, 6)
        from items in Gen.ListOf(
            from index in Gen.Choose(0, 6)
            from level in Gen.Choose(0, EquipData.GRADE_MAX)
            select new EquipData(Shared.Ctx.csv, index, level), count)
        select JsonText.Serialize(new EquipManager { equip_list = items.ToList() });

    [Property(MaxTest = 10_000)]
    public Property A_valid_list_is_kept_exactly() =>
        Prop.ForAll(ValidWeapons.ToArbitrary(), ValidEquipment.ToArbitrary(), (weapons, equipment) =>
        {
            var game = Load(weapons, equipment);
            Assert.Equal(weapons, JsonText.Serialize(game.App.weaponManager));
            Assert.Equal(equipment, JsonText.Serialize(game.App.equipManager));
            // Loading a valid list must also leave the stored text as it was, not just produce an
            // equal list in memory.
            Assert.Equal(weapons, game.Scene.Prefs.GetString("WeaponManager"));
        });

    public static TheoryData<string> CorpusTexts => new(Corpus);

    [Theory]
    [MemberData(nameof(CorpusTexts))]
    public void Texts_that_once_failed_load(string text) => Load(text, text);

    /// <summary>
    /// Launched on first use and kept, because a launch builds a whole scene and the properties run
    /// 10,000 cases. Whatever a case leaves in the store is seen by the next one.
    /// </summary>
    private static TestGame? shared;
    private static TestGame Shared => shared ??= TestGame.Launch();

    /// <summary>Loads both lists into one launched game, as start-up does, and reads everything a screen or the fight reads of them.</summary>
    private static TestGame Load(string weapons, string equipment)
    {
        var game = Shared;
        var store = game.Scene.Prefs;
        // A backup left by an earlier case with the same text would satisfy AssertNothingDropped
        // without the loader having kept anything. ToList takes a copy of the keys, since the loop
        // deletes from the store they come from.
        foreach (var key in store.Keys.Where(k => k.Contains("_backup")).ToList()) store.DeleteKey(key);
        store.SetString("WeaponManager", weapons);
        store.SetString("EquipManager", equipment);
        game.App.LoadWeaponData();
        game.App.LoadEquipData();

        // The generators put null among the entries, and the loops below would fail on one, so the
        // loaders must not leave any in the lists.
        Assert.DoesNotContain(null, game.App.weaponManager.weapon_list);
        Assert.DoesNotContain(null, game.App.equipManager.equip_list);
        foreach (var w in game.App.weaponManager.weapon_list) Assert.NotNull(w.show_name);
        foreach (var e in game.App.equipManager.equip_list)
        {
            Assert.NotNull(e.equip_name + e.equip_info);
            // The range is the whole of int, so the sum itself is not judged; the line makes the
            // three getters run, and an exception from one of them fails the case.
            Assert.InRange(e.star_num + e.equip_kind + e.equip_value, int.MinValue, int.MaxValue);
        }
        for (int i = 0; i < 6; i++) game.App.getTotalValue(i);
        // No owned entry vanishes: every entry of the text is loaded, or the whole text stays on disk under a backup key.
        AssertNothingDropped(store, "WeaponManager", "weapon_list", weapons, game.App.weaponManager.weapon_list.Count);
        AssertNothingDropped(store, "EquipManager", "equip_list", equipment, game.App.equipManager.equip_list.Count);
        return game;
    }

    private static void AssertNothingDropped(PrefStore store, string key, string member, string text, int loaded)
    {
        // A backup counts only if it holds the complete text, character for character; a shortened
        // or rewritten copy does not excuse a missing entry.
        if (store.Keys.Any(k => k.StartsWith(key + "_backup", StringComparison.Ordinal) && store.GetString(k) == text)) return;
        int entries = 0;
        if (text.Length > 0)
        {
            // Text that is not JSON makes Parse throw, so malformed text passes only by way of the
            // backup above. Empty text skips the parse and counts as zero entries.
            using var doc = System.Text.Json.JsonDocument.Parse(text);
            // Null entries are counted too: {"weapon_list":[null,{}]} gives 2, so loading one
            // weapon from it needs a backup. A root that is not an object, or one without the
            // member, gives 0.
            if (doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object && doc.RootElement.TryGetProperty(member, out var list)) entries = list.GetArrayLength();
        }
        Assert.Equal(entries, loaded);
    }
}
