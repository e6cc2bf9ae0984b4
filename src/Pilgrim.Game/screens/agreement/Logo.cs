using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The agreement screen of the first launch.</summary>
public sealed class Logo : Component
{
    public App app = null!;

    /// <summary>1 accepts, 0 declines (quits); anything else does nothing.</summary>
    public void btnPress(int index)
    {
        if (index == 1)
        {
            app.has_agree = 1;
            gameObject.SetActive(false);
            scene.Host.Call("initGameSDK");
        }
        else if (index == 0)
        {
            scene.Quit();
        }
    }
}
