using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The desktop host: there is no advert SDK, so videos and interstitials are shown in-game.</summary>
public sealed class DemoAdHost : IHost
{
    private readonly AdIntermission intermission;

    public DemoAdHost(AdIntermission intermission) => this.intermission = intermission;

    public void Call(string method, string[] args)
    {
        if (method == "showRewardVideoAD") intermission.playVideo();
        else if (method == "ShowInterstitialAD") intermission.showCard();
    }
}
