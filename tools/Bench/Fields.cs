using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;
using Pilgrim.Game.Tests;

namespace Pilgrim.Bench;

/// <summary>The crowded arenas the step figures are taken on, built with the game's own templates.</summary>
internal static class Fields
{
    /// <summary>Fixed steps in which a crowd closes in on the hero and settles round him.</summary>
    private const int SettleSteps = 3000;

    /// <summary>
    /// Chasing demons, standing shots of the kind that stays and coins, around a hero who stands
    /// still and ignores hits (his own shots would bring numbers and effects, which the skill field
    /// measures). The crowd has settled round the hero before the shots and coins are laid out,
    /// so the field stays as it is however long it is stepped, as the bare world beside it does.
    /// </summary>
    public static BattleKit Crowded(int demons, int shots, int coins)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));
        kit.Hero.makeWuDi(1e9f);
        kit.Hero.enabled = false;
        kit.Hero.body2D.mass = 1000f;
        var rng = new Random(7);
        for (int i = 0; i < demons; i++)
        {
            var e = kit.Spawn((EnemyGame.EnemyType)(i % 4 == 3 ? 5 : i % 3), new Vector2(rng.Next(-12, 12), rng.Next(-4, 5)));
            e.enemy_hp = e.enemy_max_hp = 1_000_000;
        }
        for (int i = 0; i < SettleSteps; i++) kit.Scene.FixedStep();
        AddShotsAndCoins(kit, rng, shots, coins, standing: true);
        return kit;
    }

    /// <summary>The whole party fighting: three disciples, the second form, every skill at level 3.</summary>
    public static SkillKit EverySkill(int demons, int shots, int coins)
    {
        var all = new List<(int, int)>();
        for (int t = 0; t <= 4; t++)
        {
            all.Add((t, 0));
            all.Add((t, 1));
        }
        var kit = new SkillKit(partners: new[] { 1, 2, 3, 4 }, skills: all.ToArray(), own: s =>
        {
            for (int i = 0; i <= 12; i++) s.addGameSkillList(s.getSkillAtkData(i, 3));
        });
        kit.Hero.makeWuDi(1e9f);
        var rng = new Random(7);
        for (int i = 0; i < demons; i++) kit.Demon(new Vector2(rng.Next(-12, 12), rng.Next(-4, 5)));
        AddShotsAndCoins(kit.Kit, rng, shots, coins, standing: false);
        // Frames of one step each, so strikes, bombs and numbers reach their steady turnover, and
        // their pools the fight's peak (about half a minute of it).
        kit.Kit.StepFrames(1500);
        return kit;
    }

    /// <summary>
    /// Shots of the kind that stays, and coins. A drifting shot reaches an edge and vanishes within
    /// the minutes a benchmark steps a field, while the bare world keeps replaying it, so on a
    /// field meant to stay as it is they stand.
    /// </summary>
    private static void AddShotsAndCoins(BattleKit kit, Random rng, int shots, int coins, bool standing)
    {
        var battle = kit.Battle;
        for (int i = 0; i < shots; i++)
        {
            var obj = kit.Scene.Instantiate(battle.enemy_bullet3, new Vector2(rng.Next(-6, 6), rng.Next(-4, 4)), rng.Next(0, 360), battle.bullet_layer);
            var shot = obj.GetComponent<BulletGame>()!;
            shot.init(false);
            shot.bullet_index = 110;
            if (!standing) obj.GetComponent<Rigidbody2D>()!.velocity = Transform.Rotate(new Vector2(0, 0.3f), rng.Next(0, 360));
        }
        for (int i = 0; i < coins; i++) battle.addItem(new Vector2(rng.Next(-12, 12), rng.Next(-5, 6)), SpItem.ItemType.Money1);
        // Coins at the hero's feet would be picked up at once.
        foreach (var t in battle.hun_layer.transform.Children)
        {
            if (Vector2.Distance(t.position, kit.Hero.transform.position) < 3f) t.position += new Vector2(6, 0);
        }
    }
}
