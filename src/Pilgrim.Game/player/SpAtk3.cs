using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Skill 3's aura around partner 1: demons inside are hurt at most once per area mark and slowed.</summary>
public sealed class SpAtk3 : Component
{
    public App app = null!;

    public GameObject? targetSp;

    protected override void OnFixedStep()
    {
        if (targetSp != null) transform.position = targetSp.transform.position;
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (other.gameObject.tag != "enemy_body") return;
        BulletGame.FindEnemy(other.gameObject)?.addHit_area(app.base_atk_add);
    }
}
