using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The warning mark where a boss's hand will rise.</summary>
public sealed class HandMarkTemplate : Template
{
    /// <summary>The fight its copies belong to.</summary>
    public GameBattle battle = null!;

    public override GameObject Build(Scene scene)
    {
        var root = new GameObject(scene, "show_js_hand") { tag = "js_hand" };
        root.AddComponent<ShowJsHand>().gameBattle = battle;
        var anim = root.AddComponent<AnimationPlayer>();
        anim.clips = BattleArtCache.HandMark;
        anim.startClip = "dj";
        anim.sortingOrder = -3;
        anim.ySort = false;
        return root;
    }
}
