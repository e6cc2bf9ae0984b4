using Pilgrim.Engine;

namespace Pilgrim.Tests;

/// <summary>What the driver tests press and read: clicks, a list, a static, the host's last message, a panel that stops time.</summary>
public sealed class DriverProbe : Component, IHostMessageHandler
{
    public static int shared = 9;
    public int clicks;
    public List<int> values = [4, 5];
    public string lastMessage = "";
    /// <summary>Frames until time stands still, as when a panel opens in a fight.</summary>
    public int framesToFreeze;

    public void Press() => clicks++;
    public void PressBy(int n) => clicks += n;
    public void Leave() => scene.Quit();
    public void SlayDemon() => scene.Find("/demon")!.SetActive(false);
    public void AskForVideo() => scene.Host.Call("showRewardVideoAD", "revive");
    public void FreezeSoon() => framesToFreeze = 30;
    public void OnHostMessage(string message, string argument) => lastMessage = message;

    protected override void OnFrame()
    {
        if (framesToFreeze > 0 && --framesToFreeze == 0) scene.Time.timeScale = 0;
    }
}
