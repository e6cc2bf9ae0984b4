using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The rewarded-video prompt through which every screen offers a reward for a video.</summary>
public sealed class UI_Video : Component
{
    public App app = null!;
    public AdsManager ads = null!;
    public CsvManager csv = null!;

    public UIText txt_video;
    public int video_index;
    private Action? action;

    public void showEx(int t_index, Action? t_act)
    {
        gameObject.SetActive(true);
        action = t_act;
        video_index = t_index;
        var text = OfferText(t_index);
        if (text != null) txt_video.text = text;
    }

    /// <summary>The older prompt set; the stored call-back is kept.</summary>
    public void show(int t_index)
    {
        gameObject.SetActive(true);
        video_index = t_index;
        var text = PlainText(t_index);
        if (text != null) txt_video.text = text;
    }

    public void btnVideo(int index)
    {
        if (index == 1) ads.ShowRewardVideo(video_index);
        else if (index == 0) gameObject.SetActive(false);
    }

    /// <summary>
    /// Grants the open offer once. A repeated message, or one that arrives after the prompt was
    /// closed, finds no open offer and grants nothing.
    /// </summary>
    public void videoSuccess()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        var granted = action;
        action = null;
        granted?.Invoke();
    }

    private string? OfferText(int index) => index switch
    {
        0 => "观看完整视频，获得500元宝？",
        1 => "观看完整视频，补满体力？",
        2 => "观看完整视频，获得法宝箱子？",
        3 => "观看完整视频，全面提升属性？",
        10 => "观看完整视频，领取特殊签到奖励？",
        20 => "观看完整视频，立即获得2000符咒？",
        21 => SkillOffer(2),
        22 => SkillOffer(5),
        23 => "观看完整视频，复活继续战斗？",
        24 => "观看完整视频，获得5倍金币奖励？",
        _ => null,
    };

    private static string? PlainText(int index) => index switch
    {
        0 => "观看完整视频获得500金币？",
        1 => "观看完整视频获得随机属性提升？",
        2 => "观看完整视频获得武器？",
        3 => "观看完整视频开启医院关卡？",
        4 => "观看完整视频开启加油站关卡？",
        _ => null,
    };

    /// <summary>The selected member's skill name from the team table, shown in green.</summary>
    private string SkillOffer(int column) =>
        "观看完整视频，获得<color=#00FF00FF>" + csv.team_data[column][app.team_select_index] + "</color>技能？";
}
