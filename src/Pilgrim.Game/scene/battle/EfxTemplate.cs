using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A one-shot effect: an <see cref="Efx"/> playing <see cref="str_efx"/> from its clip set.</summary>
public sealed class EfxTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public string name = "efx";
    public string tag = "efx";
    public ClipSet clips;
    public string str_efx = "";
    public int sortingOrder = 20;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, name) { tag = tag };
        var anim = root.AddComponent<AnimationPlayer>();
        anim.clips = clips;
        anim.sortingOrder = sortingOrder;
        anim.ySort = false;
        var efx = root.AddComponent<Efx>();
        efx.gameBattle = battle;
        efx.sp_efx = anim;
        efx.str_efx = str_efx;
        return root;
    }
}
