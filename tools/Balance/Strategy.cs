namespace Pilgrim.Balance;

/// <summary>How a player spends between battles and which offers he takes.</summary>
public sealed record Strategy(string Name, bool PartnersFirst, bool BoxVideoEveryVisit, bool WatchesVideos)
{
    public static readonly Strategy[] All =
    {
        // Money goes on the attributes; the battle's and the sign-in's videos are watched.
        new("upgrades-first", PartnersFirst: false, BoxVideoEveryVisit: false, WatchesVideos: true),
        // Money wins over the next disciple until all three have joined; their skills by video.
        new("partners-first", PartnersFirst: true, BoxVideoEveryVisit: false, WatchesVideos: true),
        // The shop's free box is opened by video at every visit, besides every key box.
        new("boxes-first", PartnersFirst: false, BoxVideoEveryVisit: true, WatchesVideos: true),
        // As "upgrades first", but no video at all: no revive, no fivefold reward, the free sign-in card only.
        new("never-videos", PartnersFirst: false, BoxVideoEveryVisit: false, WatchesVideos: false),
    };

    public static Strategy Named(string name) =>
        Array.Find(All, s => s.Name == name)
        ?? throw new ArgumentException($"unknown strategy '{name}'; known: {string.Join(", ", Array.ConvertAll(All, s => s.Name))}");
}
