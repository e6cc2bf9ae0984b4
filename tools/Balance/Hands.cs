using Pilgrim.Engine;
using Pilgrim.Scenario;

namespace Pilgrim.Balance;

/// <summary>What the bot does with its hands: presses buttons by their handler, steers the stick, answers videos.</summary>
public sealed class Hands
{
    private readonly Scene scene;

    public Hands(Scene scene) => this.scene = scene;

    public int Presses { get; private set; }

    /// <summary>Presses the first visible, enabled button wired to <paramref name="handler"/>; false when there is none.</summary>
    public bool Press(string handler, int? arg = null, string? objectName = null)
    {
        foreach (var b in UiQuery.ButtonsFor(scene, handler, arg))
        {
            if (!b.CanPress || (objectName != null && b.gameObject.name != objectName)) continue;
            b.Press();
            Presses++;
            return true;
        }
        return false;
    }

    /// <summary>Presses a given button, when it can be pressed.</summary>
    public bool Press(UIButton? button)
    {
        if (button == null || !button.CanPress) return false;
        button.Press();
        Presses++;
        return true;
    }

    /// <summary>Starts the prompt's video and watches it to the end.</summary>
    public bool WatchVideo()
    {
        if (!Press("UI_Video.btnVideo", 1)) return false;
        VideoReply.Watched(scene);
        return true;
    }

    public void Steer(float x, float y) => scene.Input.Joystick.Hold(x, y);

    public void LetGo() => scene.Input.Joystick.Release();
}
