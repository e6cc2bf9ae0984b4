/*
 * Checks the bounds of the battlefield: the spawn corners, the cliff strips, the bullet walls at
 * the screen edges and the solid edges that hold demons and coins in. The tests start a fight
 * through BattleKit, change the stage or map_off_size, and then call dealMapSize() or initMap()
 * again, since a changed field takes effect only through those calls. The last test plays a long
 * wave and measures every demon and coin against the edges after each step.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ArenaTests
{
    /// <summary>
    /// The offset narrows the arena from both sides: the top is 5.6 - off, the bottom -5 + off, and
    /// the strips move inwards by the same amount. An offset of 2 gives 3.6, -3, 10 and -9.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 5.6f, 12f, -11f)]
    [InlineData(2f, -3f, 3.6f, 10f, -9f)]
    public void The_arena_height_moves_the_spawn_area_and_the_strips_in(float off, float bottom, float top, float upY, float downY)
    {
        var kit = new BattleKit();
        kit.App.map_off_size = off;
        kit.Battle.dealMapSize();
        // The points run clockwise from the upper left: upper left, upper right, lower right.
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
        // The kit has already painted stage 0 on this same map object, so the new pictures must
        // come from this second call.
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
        // The walls depend on the camera's view, so they are compared only after the zoom has
        // settled at size 15.
        kit.StepFrames(55);
        Assert.True(kit.Battle.bullet_wide.activeSelf);
        var cam = kit.Battle.main_camera;
        Assert.Equal(15f, cam.orthographicSize, 3);
        var c = cam.Position;
        var h = cam.HalfExtents;
        // Wall 0 is centred on the left screen edge and wall 2 on the top one, both measured from
        // the camera's present position.
        Assert.Equal(new Vector2(c.X - h.X, c.Y), kit.Battle.bullet_move_wide[0].transform.position);
        Assert.Equal(new Vector2(c.X, c.Y + h.Y), kit.Battle.bullet_move_wide[2].transform.position);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 1f)]
    [InlineData(3, 2f)]
    [InlineData(4, 0.6f)]
    public void In_a_long_crowded_wave_no_demon_or_coin_ever_leaves_the_arena(int seed, float off)
    {
        // Every kind, with extra boars (their dash passes through everything) and trees (they stand
        // beyond the spawn area), arriving five a second: faster than the hero's shots take them.
        var kit = new BattleKit(editStage: BattleKit.Row(0, "200", "1|2|3|3|4|5|5|6", delay: "0.2"));
        // A fixed seed makes each case play the same way again, so a failure at a given step can
        // be repeated.
        kit.Scene.Random.Reseed(seed);
        kit.App.map_off_size = off;
        kit.Battle.dealMapSize();
        // The hero must outlive all 2500 steps, or the fight would end and the remaining steps
        // would check nothing new.
        kit.Hero.makeWuDi(1e9f);
        // A hero who kills with every shot, so coins drop all along the edges.
        kit.App.setBaseRoleValue(0, 1000);
        kit.Hero.initGameSkill();
        var edges = kit.Battle.side_edges;
        // The edges are ordered left, right, top, bottom. Each limit is the edge's inner face: its
        // centre moved by half its thickness towards the arena.
        float left = edges[0].transform.position.X + edges[0].size.X / 2;
        float right = edges[1].transform.position.X - edges[1].size.X / 2;
        float top = edges[2].transform.position.Y + edges[2].offset.Y - edges[2].size.Y / 2;
        float bottom = edges[3].transform.position.Y + edges[3].offset.Y + edges[3].size.Y / 2;
        // The hero walks the rim, so demons chase, dash and die against every edge and corner.
        var posts = new[]
        {
            new Vector2(left + 1f, bottom + 0.3f), new Vector2(0f, top - 1.3f), new Vector2(right - 1f, top - 1.3f),
            new Vector2(right - 1f, bottom + 0.3f), new Vector2(left + 1f, top - 1.3f), new Vector2(0f, bottom + 0.3f),
        };
        // Allows for the small overlap a body may have with an edge while they touch.
        const float slack = 0.06f;
        int coinsSeen = 0;
        for (int step = 0; step < 2500; step++)
        {
            // The hero jumps to the next post every 150 steps, so 2500 steps make 17 stops and go
            // almost three times round the six posts.
            if (step % 150 == 0) kit.Hero.transform.position = posts[step / 150 % posts.Length];
            kit.StepFrames(1);
            foreach (var e in kit.Enemies())
            {
                var p = e.transform.position;
                var half = e.capsuleCollider.size.X / 2;
                // A demon's position is at its feet: its width spreads to both sides, but its
                // height counts only upwards. A coin below is measured 0.35 to each side of its
                // centre.
                Assert.True(p.X - half > left - slack && p.X + half < right + slack && p.Y > bottom - slack && p.Y + e.capsuleCollider.size.Y < top + slack,
                    $"step {step}: {e.enemy_index} at {p} beyond the arena x {left}..{right}, y {bottom}..{top}");
            }
            foreach (var t in kit.Battle.hun_layer.transform.Children)
            {
                // The layer holds other things besides coins, and an object already destroyed may
                // still hang in it.
                if (t.gameObject.tag != "item" || t.gameObject.IsDestroyed) continue;
                coinsSeen++;
                var p = t.position;
                Assert.True(p.X - 0.35f > left - slack && p.X + 0.35f < right + slack && p.Y - 0.35f > bottom - slack && p.Y + 0.35f < top + slack,
                    $"step {step}: a coin at {p} beyond the arena; hero at {kit.Hero.transform.position}");
            }
        }
        // Without these two checks the test would pass on an empty field. coinsSeen adds up coins
        // over all steps, so one coin lying for 50 steps counts 50.
        Assert.True(kit.Battle.kill_enemy_num > 20, $"the wave was fought: {kit.Battle.kill_enemy_num} deaths, {kit.Enemies().Count} standing, {coinsSeen} coin-steps");
        Assert.True(coinsSeen > 0);
    }
}
