using Pilgrim.Engine;

namespace Pilgrim.Scenario;

/// <summary>
/// One line of a scenario. <see cref="Target"/> holds the handler, path, REF, key or file;
/// <see cref="Value"/> the expected value or text (line breaks already unescaped).
/// </summary>
public sealed record ScenarioCommand(int Line, CommandKind Kind)
{
    /// <summary>The line as written, for the log.</summary>
    public string Source { get; init; } = "";
    public string Target { get; init; } = "";
    public string Value { get; init; } = "";
    public int? Arg { get; init; }
    public float Seconds { get; init; }
    public int Frames { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public bool Success { get; init; }
    public NavCommand Nav { get; init; }
}
