using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SkillManager : SceneSingleton<SkillManager>
{
    public List<SkillAll> game_skill_list = new();

    public void initGame()
    {
    }

    /// <summary>The owned record of skill <paramref name="t_index"/>, or null.</summary>
    public SkillAll? getGameSkillByIndex(int t_index)
    {
        for (int i = 0; i < game_skill_list.Count; i++)
        {
            if (game_skill_list[i].sk_index == t_index) return game_skill_list[i];
        }
        return null;
    }
}
