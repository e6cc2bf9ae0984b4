using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The game's picture tables; each index rule is noted on its field.</summary>
public sealed class ResManager : SceneSingleton<ResManager>
{
    /// <summary>weapon_index × 4 + weapon_level.</summary>
    public Picture[] res_weapon = Array.Empty<Picture>();
    public Picture[] res_skill_atk = Array.Empty<Picture>();
    public Picture[] res_skill_base = Array.Empty<Picture>();
    public Picture[] res_skill_atk_advance = Array.Empty<Picture>();
    /// <summary>By selected stage.</summary>
    public Picture[] res_map_bg = Array.Empty<Picture>();
    public Picture[] res_map_up = Array.Empty<Picture>();
    public Picture[] res_map_down = Array.Empty<Picture>();
    /// <summary>By the picture number in the team table.</summary>
    public Picture[] res_team_wp = Array.Empty<Picture>();
    /// <summary>By skill index 0..13.</summary>
    public Picture[] res_team_skill = Array.Empty<Picture>();
    /// <summary>By owning member (skill index ÷ 2), 0..4.</summary>
    public Picture[] res_team_icon = Array.Empty<Picture>();
    /// <summary>By equip_index.</summary>
    public Picture[] res_equip = Array.Empty<Picture>();
}
