using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Skill 8's slowing area: marks demons inside without hurting them, and fades after 2 s.</summary>
public sealed class SpAtk8 : Component
{
    public const float LIFE_TIME = 2f;

    private float counter_life;

    protected override void OnReused() => counter_life = 0;

    protected override void OnFixedStep()
    {
        counter_life += scene.Time.fixedDeltaTime;
        if (GameBattle.Reached(counter_life, LIFE_TIME)) scene.Destroy(gameObject);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (other.gameObject.tag != "enemy_body") return;
        BulletGame.FindEnemy(other.gameObject)?.addHit_area(0);
    }
}
