using Pilgrim.Game.Tests;

namespace Pilgrim.Bench;

/// <summary>One field a step figure is taken on: the game's step on it, and the bare world beside it.</summary>
internal sealed class StepField
{
    private StepField(string name, Action step, BareWorld bare)
    {
        Name = name;
        Step = step;
        Bare = bare;
    }

    public string Name { get; }
    /// <summary>One fixed step of the game, with what runs around it in play.</summary>
    public Action Step { get; }
    public BareWorld Bare { get; }

    public static readonly string[] Names = { "battle step, 150 / 400 / 200", "same with every skill, 3 disciples, second form", "600 / 1,600 / 800" };

    public static StepField Build(int index) => index switch
    {
        0 => Crowded(Names[0], 150, 400, 200),
        1 => EverySkill(Names[1]),
        _ => Crowded(Names[2], 600, 1600, 800),
    };

    private static StepField Crowded(string name, int demons, int shots, int coins)
    {
        BattleKit kit = Fields.Crowded(demons, shots, coins);
        var battle = kit.Battle;
        var hero = kit.Hero.transform;
        void Step()
        {
            kit.Scene.FixedStep();
            // The searches that the hero's shooters run each step (he is switched off here).
            battle.searchTargets(hero.position, 8f);
            battle.searchTargets(hero.position, float.PositiveInfinity, 3);
        }
        for (int i = 0; i < 200; i++) Step();
        return new StepField(name, Step, Replayed(kit.Scene, Step));
    }

    private static StepField EverySkill(string name)
    {
        SkillKit kit = Fields.EverySkill(150, 400, 200);
        var scene = kit.Scene;
        float dt = scene.Time.fixedDeltaTime;
        // A frame of one fixed step: its sequences, tweens and animations end strikes, bombs and numbers.
        void Step() => scene.Frame(dt);
        return new StepField(name, Step, Replayed(scene, Step));
    }

    /// <summary>The bare world of the field as it stands, with the velocities of the game's next steps to replay.</summary>
    private static BareWorld Replayed(Pilgrim.Engine.Scene scene, Action step)
    {
        var bare = new BareWorld(scene);
        bare.Record(step, 250);
        return bare;
    }
}
