using System.Numerics;

namespace Pilgrim.Game;

// Factories of the area and summoned skills.
public sealed partial class GameBattle
{
    public void addSkill_atk1(SkillAll t_data, Vector2 pos)
    {
    }

    public void addAtk2Bomb(Vector2 pos, int t_atk, float t_scale)
    {
    }

    public void addSkill_atk5(SkillAll skill_data)
    {
    }

    public void addAtk8Area(Vector2 pos, int t_atk, float t_scale)
    {
    }

    public void addSkill_atk8(SkillAll skill_data)
    {
    }
}
