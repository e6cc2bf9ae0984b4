using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Every skill, in number order. A new skill is one entry here plus its own component, art and recipe;
/// the offer, the owned list, the icons and the arena's templates all read this list.
/// </summary>
public static class SkillCatalogue
{
    private const int NONE = SkillEntry.NO_TEAM;

    public static readonly IReadOnlyList<SkillEntry> All = new SkillEntry[]
    {
        new(SkillKind.Volley, 0, 0, SkillColours.Hero, SkillIconArt.Volley),
        new(SkillKind.Orb, 0, 1, SkillColours.Hero, SkillIconArt.Orb, SkillSceneBuilder.BuildOrb),
        new(SkillKind.Bomb, 1, 0, SkillColours.Monkey, SkillIconArt.Bomb, SkillSceneBuilder.BuildBomb),
        new(SkillKind.Aura, 1, 1, SkillColours.Monkey, SkillIconArt.Aura, SkillSceneBuilder.BuildAura),
        new(SkillKind.Fan, 2, 0, SkillColours.Pig, SkillIconArt.Fan),
        new(SkillKind.Strikes, 2, 1, SkillColours.Pig, SkillIconArt.Lightning, SkillSceneBuilder.BuildStrike),
        new(SkillKind.Bolt, 3, 0, SkillColours.Sandy, SkillIconArt.Chain, SkillSceneBuilder.BuildBolt),
        new(SkillKind.Blades, 3, 1, SkillColours.Sandy, SkillIconArt.Blades, SkillSceneBuilder.BuildBlades),
        new(SkillKind.SlowArea, 4, 0, SkillColours.SecondForm, SkillIconArt.Lotus, SkillSceneBuilder.BuildSlowArea),
        new(SkillKind.Invincible, 4, 1, SkillColours.SecondForm, SkillIconArt.Bell, SkillSceneBuilder.BuildInvincible),
        new(SkillKind.Attack, NONE, 0, SkillColours.Attack, SkillIconArt.Sword),
        new(SkillKind.AttackSpeed, NONE, 0, SkillColours.Speed, SkillIconArt.Wind),
        new(SkillKind.MaxHp, NONE, 0, SkillColours.Health, SkillIconArt.Gourd),
        new(SkillKind.Heal, NONE, 0, SkillColours.Heal, SkillIconArt.Peach, SkillSceneBuilder.BuildHeal),
    };

    /// <summary>The entry of skill number <paramref name="sk_index"/>.</summary>
    public static SkillEntry Of(int sk_index) => All[sk_index];
}
