using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The desktop host: there is no advert SDK, so videos are shown in-game. Nobody on a desktop asked
/// for an interstitial, so one is only logged unless the player asked to see the card.
/// </summary>
public sealed class DemoAdHost : IHost
{
    private readonly AdIntermission intermission;
    private readonly bool showInterstitials;

    public DemoAdHost(AdIntermission intermission, bool showInterstitials)
    {
        this.intermission = intermission;
        this.showInterstitials = showInterstitials;
    }

    public void Call(string method, string[] args)
    {
        if (method == "showRewardVideoAD") intermission.playVideo();
        else if (method != "ShowInterstitialAD") return;
        else if (showInterstitials) intermission.showCard();
        else intermission.scene.Log.Write("interstitial advert requested; not shown (--interstitials shows it)");
    }
}
