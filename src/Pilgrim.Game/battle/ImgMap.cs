using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One arena piece: background and the top and bottom strips.</summary>
public sealed class ImgMap : Component
{
    public App app = null!;
    public ResManager res = null!;

    public SpriteRenderer[] map_up = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] map_down = Array.Empty<SpriteRenderer>();
    public SpriteRenderer map_bg;

    /// <summary>Applies the selected stage's pictures.</summary>
    public void init()
    {
        if (res == null) return;
        int s = app.big_map_index;
        map_bg.picture = res.res_map_bg[s];
        for (int i = 0; i < map_up.Length; i++) map_up[i].picture = res.res_map_up[s];
        for (int i = 0; i < map_down.Length; i++) map_down[i].picture = res.res_map_down[s];
    }

    /// <summary>Moves the strips in by the arena offset of the sub-stage.</summary>
    public void dealSize()
    {
        float off = app.map_off_size;
        if (map_up.Length > 0) map_up[0].transform.localPosition = new Vector2(0f, 12f - off);
        if (map_down.Length > 0) map_down[0].transform.localPosition = new Vector2(0f, off - 11f);
    }
}
