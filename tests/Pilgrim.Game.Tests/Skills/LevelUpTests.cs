/*
 * Exercises the level-up offer through the list makeSkill builds, the cards the panel shows and
 * the effect of taking a card. Each test builds its own SkillKit with just the skills it needs,
 * then calls makeSkill directly, opens the panel or presses a card through Take. Levels run from 0
 * to 3, and a skill held at 3 drops out of the offer, which is how the tests steer what is left to
 * choose.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class LevelUpTests
{
    [Fact]
    public void A_closed_team_skill_is_never_offered()
    {
        // Team 1 slot 0 opens skill 2, so the only legal offers are 2 and the passives 10, 11 and
        // 12.
        var kit = new SkillKit(partners: new[] { 1 }, skills: new[] { (1, 0) });
        // The three passives alone have 3 x 4 = 12 levels to take, so twelve rounds cannot empty
        // the offer and index 0 below stays valid.
        for (int round = 0; round < 12; round++)
        {
            kit.Skills.makeSkill();
            var offered = kit.Skills.lvup_skill_list.ConvertAll(c => c.skill_index);
            Assert.All(offered, i => Assert.Contains(i, new[] { 2, 10, 11, 12 }));
            Assert.Equal(offered.Count, offered.Distinct().Count());
            var pick = kit.Skills.lvup_skill_list[0];
            // A card carries the level it would grant, not the level held, so its pair goes
            // straight into the record lookup.
            kit.Skills.addGameSkillList(kit.Skills.getSkillAtkData(pick.skill_index, pick.skill_level));
        }
    }

    [Fact]
    public void A_passive_is_offered_at_levels_0_to_3_then_disappears()
    {
        var kit = new SkillKit();
        for (int level = 0; level <= 3; level++)
        {
            kit.Skills.makeSkill();
            var offered = kit.Skills.lvup_skill_list.FindAll(c => c.skill_index == 10);
            Assert.Single(offered);
            Assert.Equal(level, offered[0].skill_level);
            var card = kit.Take(10);
            // The first card grants level 0, so after pass n the held level is n and the next
            // offer must be n + 1.
            Assert.Equal(level, kit.Skills.getGameSkillByIndex(10)!.sk_level);
            Assert.False(kit.Panel.gameObject.activeSelf);
        }
        // Level 3 is now held, and there is no level 4 to offer.
        kit.Skills.makeSkill();
        Assert.DoesNotContain(kit.Skills.lvup_skill_list, c => c.skill_index == 10);
    }

    [Fact]
    public void Only_the_heal_is_offered_when_nothing_else_can_be_and_it_restores_full_hp()
    {
        var kit = new SkillKit(own: s =>
        {
            // With the passives at level 3 and no team skill open, nothing ordinary is left, which
            // is the condition for the heal card.
            for (int i = 10; i <= 12; i++) s.addGameSkillList(s.getSkillAtkData(i, 3));
        });
        // game_del_hp counts the health lost, so half of the base leaves the bar visibly short and
        // zero means full health.
        kit.App.game_del_hp = kit.App.base_hp_add / 2;
        kit.Hero.dealHp();

        kit.Panel.show();
        // The open panel freezes the scene through timeScale; pressing the card must set it back
        // to 1 or the fight would stay stopped.
        Assert.Equal(0f, kit.Scene.Time.timeScale);
        // The hero's bar leaves the panel's lines clear while it is open.
        Assert.False(kit.Hero.role_canvas.activeSelf);
        var cards = kit.ShownCards();
        var heal = Assert.Single(cards);
        Assert.Equal(SkillManager.HEAL_INDEX, heal.SkillData!.sk_index);
        Assert.All(heal.img_star, s => Assert.False(s.activeSelf));
        Assert.False(heal.star_slots.activeSelf);
        Assert.False(heal.img_team.gameObject.activeSelf);

        heal.gameObject.GetComponent<UIButton>()!.Press();
        Assert.Equal(0, kit.App.game_del_hp);
        Assert.Equal(1f, kit.Hero.img_hp.fillAmount);
        Assert.True(kit.Hero.role_canvas.activeSelf);
        Assert.True(kit.Hero.jiaxue_efx.gameObject.activeSelf);
        Assert.Equal(1f, kit.Scene.Time.timeScale);
        Assert.True(kit.Battle.sp_door.activeSelf);
    }

    [Fact]
    public void Two_eligible_skills_show_two_cards()
    {
        var kit = new SkillKit(own: s =>
        {
            // Skill 10 is at its last level, which leaves 11 and 12. The third card must stay
            // hidden and not be filled with the heal.
            s.addGameSkillList(s.getSkillAtkData(10, 3));
            s.addGameSkillList(s.getSkillAtkData(11, 1));
            s.addGameSkillList(s.getSkillAtkData(12, 2));
        });
        kit.Panel.show();
        var cards = kit.ShownCards();
        Assert.Equal(2, cards.Count);
        Assert.False(kit.Panel.btn_skill_select[2].gameObject.activeSelf);
        // The order of the offer is not fixed, so the numbers are sorted before comparing.
        Assert.Equal(new[] { 11, 12 }, cards.ConvertAll(c => c.SkillData!.sk_index).OrderBy(i => i));
    }

    /// <summary>
    /// Team skills 2t and 2t + 1 show portrait t, so skill 9 gives 9 / 2 = 4. A portrait of -1
    /// means the picture is hidden, and skill 13 shows no stars even at level 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, 1)]
    [InlineData(9, 3, 4, 4)]
    [InlineData(0, 1, 2, 0)]
    [InlineData(10, 2, 3, -1)]
    [InlineData(13, 0, 0, -1)]
    public void A_card_shows_one_star_per_level_plus_one_and_the_owner_portrait(int index, int level, int stars, int portrait)
    {
        var kit = new SkillKit();
        var card = kit.Panel.btn_skill_select[0];
        card.init(new SkillGame(index, level));
        Assert.Equal(stars, card.img_star.Count(s => s.activeSelf));
        Assert.Equal(kit.Kit.Game.Ctx.res.res_team_skill[index], card.img_skill.picture);
        Assert.Equal(kit.Skills.getSkillAtkData(index, level).skill_info, card.txt_info.text);
        Assert.Equal(portrait >= 0, card.img_team.gameObject.activeSelf);
        if (portrait >= 0) Assert.Equal(kit.Kit.Game.Ctx.res.res_team_icon[portrait], card.img_team.picture);
    }

    [Fact]
    public void Taking_a_higher_level_restarts_the_cooldown()
    {
        var kit = new SkillKit(skills: new[] { (0, 0) });
        // Twenty steps of 0.02 s bring the cooldown to about 0.4 s, clear of the 0.3 checked
        // below.
        kit.Steps(20);
        var before = kit.Skills.getGameSkillByIndex(0)!;
        Assert.True(before.start_time > 0.3f);

        kit.Take(0);
        var after = kit.Skills.getGameSkillByIndex(0)!;
        // The new level is a fresh record that takes the old one's place in the list, so a
        // reference kept from before goes stale.
        Assert.NotSame(before, after);
        Assert.Equal(1, after.sk_level);
        Assert.Equal(0f, after.start_time);
        Assert.Equal(0, kit.Skills.game_skill_list.IndexOf(after));
    }

    [Fact]
    public void A_higher_passive_level_replaces_the_lower_percentage()
    {
        var kit = new SkillKit();
        // Read before any card is taken, because both percentages must be applied to this total
        // and not to each other's result.
        int total = kit.App.getTotalValue(0);
        kit.Take(10);
        kit.Take(10);
        float percent = kit.Skills.getSkillAtkData(10, 1).skill_value[0];
        // Only the level 1 percentage counts. The expression repeats the game's float arithmetic
        // and truncation to int, so the comparison can be exact.
        Assert.Equal((int)((percent / 100f + 1f) * total), kit.App.base_atk_add);
        Assert.Single(kit.Skills.game_skill_list, s => s.sk_index == 10);
    }
}
