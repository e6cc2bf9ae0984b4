using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One candidate target of a search: the enemy's object and its distance from the shooter.</summary>
public sealed class SpInfo
{
    public GameObject sp;
    public float sp_dis;

    public SpInfo(GameObject t_sp, float t_dis)
    {
        sp = t_sp;
        sp_dis = t_dis;
    }
}
