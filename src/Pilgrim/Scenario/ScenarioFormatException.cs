namespace Pilgrim.Scenario;

/// <summary>A malformed scenario line, found before anything runs (exit code 2).</summary>
public sealed class ScenarioFormatException : Exception
{
    public ScenarioFormatException(int line, string problem) : base($"line {line}: {problem}") { }
}
