using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The desktop's stand-in for an advert: a short intermission with a countdown, which reports a
/// watched video to the advert bridge, or a card that one click closes. It runs on real time,
/// because the screens that ask for videos have stopped the game.
/// </summary>
public sealed class AdIntermission : Component
{
    public const float VideoSeconds = 5f;

    /// <summary>The prompt that asked for the video; when it closes (Esc) the video ends unpaid.</summary>
    public UI_Video ui_video;
    public GameObject video_layer;
    public GameObject card_layer;
    public UIText txt_count;
    public UIImage img_progress;

    private float remaining;
    private bool playing;
    private int shownSeconds = -1;

    public void playVideo()
    {
        gameObject.SetActive(true);
        card_layer.SetActive(false);
        video_layer.SetActive(true);
        remaining = VideoSeconds;
        playing = true;
        shownSeconds = -1;
        showCount();
    }

    public void showCard()
    {
        gameObject.SetActive(true);
        video_layer.SetActive(false);
        card_layer.SetActive(true);
        playing = false;
    }

    /// <summary>Closing before the end grants nothing.</summary>
    public void btnClose()
    {
        playing = false;
        gameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!playing) return;
        if (!ui_video.gameObject.activeSelf)
        {
            btnClose();
            return;
        }
        remaining -= scene.Time.unscaledDeltaTime;
        if (remaining > 0)
        {
            showCount();
            return;
        }
        playing = false;
        gameObject.SetActive(false);
        scene.Host.Post("AdsManager", "videoSuccess");
    }

    private void showCount()
    {
        img_progress.fillAmount = 1f - remaining / VideoSeconds;
        int seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        txt_count.text = string.Format(CultureInfo.InvariantCulture, "{0} 秒后获得奖励", seconds);
    }
}
