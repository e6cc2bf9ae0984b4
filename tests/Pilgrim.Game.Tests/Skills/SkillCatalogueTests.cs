/*
 * Checks that the catalogue has one entry per SkillKind, with each entry's number equal to its
 * position and the heal last, so a skill number can be used directly as an index.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class SkillCatalogueTests
{
    [Fact]
    public void Every_skill_has_one_entry_at_its_number_and_team_skills_keep_the_tables_numbering()
    {
        var all = SkillCatalogue.All;
        Assert.Equal(Enum.GetValues<SkillKind>().Length, all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            Assert.Equal(i, all[i].sk_index);
            // Team record t opens skills 2t and 2t + 1.
            if (all[i].team != SkillEntry.NO_TEAM) Assert.Equal(2 * all[i].team + all[i].slot, i);
        }
        Assert.Equal(SkillKind.Heal, all[^1].kind);
    }
}
