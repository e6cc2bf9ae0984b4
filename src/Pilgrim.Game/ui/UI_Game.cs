/*
 * Holds two scene objects in public fields beside battle-screen methods whose bodies are empty, so
 * calling them changes nothing.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class UI_Game : SceneSingleton<UI_Game>
{
    public GameObject img_boss_hp;
    public GameObject skill_content;

    public void dealStart()
    {
    }

    public void dealUI()
    {
    }

    public void dealBossHp(EnemyGame sp_boss)
    {
    }

    public void dealGameSkUI()
    {
    }
}
