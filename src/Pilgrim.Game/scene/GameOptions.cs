namespace Pilgrim.Game;

/// <summary>What the program tells the game at start-up (from its command line).</summary>
public sealed record GameOptions
{
    /// <summary>Developer start: open this stage's first sub-stage at once, skipping the menus.</summary>
    public int? BattleStage { get; init; }

    /// <summary>No advert host: rewarded videos never pay out.</summary>
    public bool NoAds { get; init; }

    /// <summary>Show the card that stands in for an interstitial advert; without it the request is only logged.</summary>
    public bool Interstitials { get; init; }

    /// <summary>A scenario answers rewarded-video requests itself: install no advert host.</summary>
    public bool ScriptedAds { get; init; }

    /// <summary>Where the profile and the log live, as the notice shows it to the player.</summary>
    public string DataFolder { get; init; } = "";

    public static GameOptions Default { get; } = new();
}
