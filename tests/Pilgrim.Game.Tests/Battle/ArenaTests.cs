using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ArenaTests
{
    [Theory]
    [InlineData(0f, -5f, 5.6f, 12f, -11f)]
    [InlineData(2f, -3f, 3.6f, 10f, -9f)]
    public void The_arena_height_moves_the_spawn_area_and_the_strips_in(float off, float bottom, float top, float upY, float downY)
    {
        var kit = new BattleKit();
        kit.App.map_off_size = off;
        kit.Battle.dealMapSize();
        Assert.Equal(new Vector2(-11f, top), kit.Battle.add_point[0].position);
        Assert.Equal(new Vector2(11f, top), kit.Battle.add_point[1].position);
        Assert.Equal(new Vector2(11f, bottom), kit.Battle.add_point[2].position);
        var map = kit.Battle.img_map[0];
        Assert.Equal(upY, map.map_up[0].transform.localPosition.Y, 4);
        Assert.Equal(downY, map.map_down[0].transform.localPosition.Y, 4);
    }

    [Fact]
    public void Choosing_a_stage_repaints_the_ground_and_the_cliffs()
    {
        var kit = new BattleKit();
        var res = kit.Game.Ctx.res;
        var map = kit.Battle.img_map[0];
        kit.App.big_map_index = 1;
        kit.Battle.initMap();
        Assert.Same(res.res_map_bg[1], map.map_bg.picture);
        Assert.Same(res.res_map_up[1], map.map_up[0].picture);
        Assert.Same(res.res_map_down[1], map.map_down[0].picture);
    }

    [Fact]
    public void The_walls_keep_to_the_screen_edges_and_show_after_the_opening_zoom()
    {
        var kit = new BattleKit();
        Assert.False(kit.Battle.bullet_wide.activeSelf);
        kit.StepFrames(55);
        Assert.True(kit.Battle.bullet_wide.activeSelf);
        var cam = kit.Battle.main_camera;
        Assert.Equal(15f, cam.orthographicSize, 3);
        var c = cam.Position;
        var h = cam.HalfExtents;
        Assert.Equal(new Vector2(c.X - h.X, c.Y), kit.Battle.bullet_move_wide[0].transform.position);
        Assert.Equal(new Vector2(c.X, c.Y + h.Y), kit.Battle.bullet_move_wide[2].transform.position);
    }
}
