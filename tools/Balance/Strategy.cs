namespace Pilgrim.Balance;

/// <summary>How a player spends between battles and which offers he takes.</summary>
/// <param name="RevivesPerBattle">Revives bought by video in one battle: a player tires of adverts long before the game stops offering them.</param>
public sealed record Strategy(string Name, bool PartnersFirst, bool BoxVideoEveryVisit, bool WatchesVideos, int RevivesPerBattle)
{
    public static readonly Strategy[] All =
    {
        // Money goes on the attributes; one revive a battle, the fivefold reward and the sign-in's video card are watched.
        new("upgrades-first", PartnersFirst: false, BoxVideoEveryVisit: false, WatchesVideos: true, RevivesPerBattle: 1),
        // Money (and one video a visit) wins over the next disciple until all have joined, their skills by video; then attributes.
        new("partners-first", PartnersFirst: true, BoxVideoEveryVisit: false, WatchesVideos: true, RevivesPerBattle: 1),
        // As "upgrades first", and the shop's free box is opened by video at every visit.
        new("boxes-first", PartnersFirst: false, BoxVideoEveryVisit: true, WatchesVideos: true, RevivesPerBattle: 1),
        // As "upgrades first", but no video at all: no revive, no fivefold reward, the free sign-in card only.
        new("never-videos", PartnersFirst: false, BoxVideoEveryVisit: false, WatchesVideos: false, RevivesPerBattle: 0),
    };

    public static Strategy Named(string name) =>
        Array.Find(All, s => s.Name == name)
        ?? throw new ArgumentException($"unknown strategy '{name}'; known: {string.Join(", ", Array.ConvertAll(All, s => s.Name))}");
}
