using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The daily sign-in pop-up: a free card and a card claimed with a video, each once a day.</summary>
public sealed class UI_Sign : Component
{
    public App app = null!;

    public ImgDaySign[] img_day_sign = Array.Empty<ImgDaySign>();
    public int video_sign_index;

    public void show()
    {
        gameObject.SetActive(true);
        dealUI();
        scene.Log.Write(string.Format(CultureInfo.InvariantCulture, "sign_normal_count = {0}", app.sign_normal_count));
        scene.Log.Write(string.Format(CultureInfo.InvariantCulture, "sign_video_count = {0}", app.sign_video_count));
    }

    public void dealUI()
    {
        foreach (var card in img_day_sign) card.init();
    }

    public void btnClose()
    {
        app.ui_main.dealNewPoint();
        gameObject.SetActive(false);
    }
}
