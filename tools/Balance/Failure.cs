namespace Pilgrim.Balance;

/// <summary>A campaign that crashed or stopped short: never dropped, listed with its seed.</summary>
public sealed record Failure(string Strategy, int Player, int Seed, int BattlesPlayed, int ExitCode, string Message);
