namespace Pilgrim.Scenario;

/// <summary>A check or an action that failed while the scenario ran (exit code 1).</summary>
public sealed class ScenarioFailure : Exception
{
    public ScenarioFailure(int line, string problem) : base($"line {line}: {problem}") { }
}
