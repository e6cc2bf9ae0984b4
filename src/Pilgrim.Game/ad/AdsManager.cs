using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The bridge to the host that shows adverts. Its scene object takes the host's "videoSuccess"
/// message, which arrives on the main thread between frames.
/// </summary>
public sealed class AdsManager : SceneSingleton<AdsManager>, IHostMessageHandler
{
    public App app = null!;

    /// <summary>The rewarded video most recently asked of the host.</summary>
    public int video_index;

    public void ShowRewardVideo(int index)
    {
        video_index = index;
        scene.Host.Call("showRewardVideoAD", index.ToString(CultureInfo.InvariantCulture));
    }

    public void showInser() => scene.Host.Call("ShowInterstitialAD");

    public void videoSuccess() => app.ui_video.videoSuccess();

    public void OnHostMessage(string message, string argument)
    {
        if (message == "videoSuccess") videoSuccess();
    }
}
