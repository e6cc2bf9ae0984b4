/*
 * Covers the screen, runs the caller's action behind the card and uncovers it, taking about a
 * second at the default showTime. Show restarts the Transition coroutine, which hides the object
 * when done.
 */
using System.Collections;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The full-screen fade that hides every scene change; runs on real time.</summary>
public sealed class UI_Change : Component
{
    public CanvasGroup canvasGroup = null!;
    public float showTime = 0.5f;
    private Tween? showTweener;
    private Coroutine? transition;

    /// <summary>Fades in, calls <paramref name="action"/> while covered, fades out.</summary>
    public void Show(Action? action)
    {
        gameObject.SetActive(true);
        // A second call drops a transition still under way; if its action had not run yet, it
        // never will.
        StopCoroutine(transition);
        transition = StartCoroutine(Transition(action));
    }

    private IEnumerator Transition(Action? action)
    {
        // Stops a tween left by a dropped transition from still driving the same alpha.
        showTweener?.Pause();
        canvasGroup.alpha = 0;
        showTweener = scene.Tweens.Fade(canvasGroup, 1, showTime).SetEase(Ease.InSine).SetUnscaled();
        while (showTweener.Value.IsPlaying) yield return WaitEndOfFrame.Instance;
        action?.Invoke();
        yield return WaitEndOfFrame.Instance;

        showTweener = scene.Tweens.Fade(canvasGroup, 0, showTime).SetEase(Ease.InSine).SetUnscaled();
        while (showTweener.Value.IsPlaying) yield return WaitEndOfFrame.Instance;
        gameObject.SetActive(false);
    }
}
