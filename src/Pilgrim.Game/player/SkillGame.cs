namespace Pilgrim.Game;

/// <summary>One offered choice of the level-up panel: a skill and the level it would give.</summary>
public sealed class SkillGame
{
    public int skill_level;
    public int skill_index;

    public SkillGame(int t_index, int t_level)
    {
        skill_index = t_index;
        skill_level = t_level;
    }
}
