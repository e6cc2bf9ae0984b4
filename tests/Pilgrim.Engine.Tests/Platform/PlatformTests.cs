/*
 * Covers the engine's small services one test at a time: seeded random ranges, coloured text,
 * JSON, preferences, the joystick, the follow camera and the bridge to the host. The tests share
 * no state; each builds its own objects. Those that need a scene drive it by calling Frame by
 * hand, since camera movement and posted host messages take effect there. Expected values are
 * mostly worked out from the inputs, so changing an input means recomputing them.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class PlatformTests
{
    [Fact]
    public void Random_ranges_stay_in_bounds_reach_both_float_ends_and_repeat_with_the_seed()
    {
        // Both generators must get the same calls in the same order, or their sequences part and
        // the equality checks fail.
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        bool sawTopInt = false;
        for (int i = 0; i < 2000; i++)
        {
            int n = a.Range(0, 3);
            // The int range leaves out its upper bound, so 2 is the highest value; the float range
            // may include its upper bound.
            Assert.InRange(n, 0, 2);
            Assert.Equal(n, b.Range(0, 3));
            sawTopInt |= n == 2;
            float f = a.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.Equal(f, b.Range(-1f, 1f));
        }
        Assert.True(sawTopInt);
        // An empty range returns its bound instead of throwing, even for ints, where the upper
        // bound is otherwise left out.
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(2f, a.Range(2f, 2f));
    }

    /// <summary>
    /// Expected runs are written as text|RRGGBB, with "-" for no colour, joined by ";". Closing an
    /// inner tag brings back the outer colour, as in the third row, and a tag whose colour can't be
    /// read stays in the text together with its closing tag.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|-")]
    [InlineData("a<color=#FF0000>red</color>b", "a|-;red|FF0000;b|-")]
    [InlineData("<color=#00FF00>g<color=#0000FF>b</color>g</color>", "g|00FF00;b|0000FF;g|00FF00")]
    [InlineData("<color=#zz>x</color>", "<color=#zz>x</color>|-")]
    public void Rich_text_splits_into_coloured_runs_and_leaves_bad_tags_as_text(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, runs);

        var described = string.Join(";", runs.Select(r => r.Text + "|" + (r.Colour is { } c ? $"{c.R:X2}{c.G:X2}{c.B:X2}" : "-")));
        Assert.Equal(expected, described);
    }

    /// <summary>
    /// Uses fields rather than properties because System.Text.Json skips fields unless told to
    /// include them. Their order here is the order in the expected JSON, so reordering them breaks
    /// the test.
    /// </summary>
    public sealed class Record
    {
        public int level = 3;
        public string name = "悟空";
        public List<int> items = new() { 1, 2 };
    }

    [Fact]
    public void Json_writes_public_fields_in_declaration_order_and_reads_them_back()
    {
        string text = JsonText.Serialize(new Record());

        Assert.Equal("{\"level\":3,\"name\":\"\\u609F\\u7A7A\",\"items\":[1,2]}", text);
        var back = JsonText.Deserialize<Record>(text)!;
        Assert.Equal(("悟空", 3), (back.name, back.level));
        Assert.Equal(new[] { 1, 2 }, back.items);
        Assert.Throws<System.Text.Json.JsonException>(() => JsonText.Deserialize<Record>("{\"level\":\"x\"}"));
    }

    [Fact]
    public void The_memory_store_reads_its_writes_and_keeps_ints_and_strings_apart()
    {
        var backend = new MemoryPrefBackend();
        var store = new PrefStore(backend);
        store.SetInt("coins", 5);
        store.SetString("name", "x");

        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal("", store.GetString("coins"));
        // A key holding a string counts as absent when asked for an int, so the caller's default
        // of 7 comes back.
        Assert.Equal(7, store.GetInt("name", 7));
        // A second store over the same backend sees the value, so a write must reach the backend
        // and not stay in the first store; the deletion below is checked the same way.
        Assert.Equal(5, new PrefStore(backend).GetInt("coins"));
        store.DeleteKey("coins");
        Assert.False(new PrefStore(backend).HasKey("coins"));
    }

    [Fact]
    public void The_joystick_clamps_drags_and_held_values_to_the_unit_circle()
    {
        var stick = new VirtualJoystick { radius = 100 };
        stick.BeginDrag(new Vector2(200, 200));
        // The drag goes 300 to the right with a radius of 100, so the value stops at 1 and the
        // knob at 200 + 100 = 300.
        stick.Drag(new Vector2(500, 200));
        Assert.True(stick.IsDragging);
        Assert.Equal((1f, 0f), (stick.Horizontal, stick.Vertical));
        Assert.Equal(new Vector2(300, 200), stick.Knob);

        stick.Hold(1, 1);
        // (1, 1) has length √2, so it is scaled to unit length and each axis becomes √0.5, about
        // 0.707.
        Assert.Equal(MathF.Sqrt(0.5f), stick.Horizontal, 5);
        stick.Release();
        Assert.Equal((false, 0f, 0f), (stick.IsDragging, stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void The_follow_camera_keeps_its_view_inside_the_confiner()
    {
        var scene = new Scene();
        var hero = new GameObject(scene, "hero");
        var cam = new GameObject(scene, "cam").AddComponent<FollowCamera>();
        cam.follow = hero.transform;
        cam.orthographicSize = 5;
        cam.aspect = 0.5f;
        cam.confine = new RectF(-10, -20, 20, 40);
        scene.Begin();

        hero.transform.position = new Vector2(9, 19);
        scene.Frame(0.02f);
        // The view is 5 high and 2.5 wide each way from its centre, so inside a confiner ending at
        // (10, 20) the centre can reach only (7.5, 15), short of the hero.
        Assert.Equal(new Vector2(7.5f, 15), cam.Position);

        cam.confine = new RectF(0, 0, 4, 40);
        scene.Frame(0.02f);
        // The confiner is now 4 wide and the view 5, so no x fits and the camera centres on 2.
        // Vertically it may range from 5 to 35, so it follows the hero to 19.
        Assert.Equal(new Vector2(2, 19), cam.Position);
    }

    private sealed class Listener : Component, IHostMessageHandler
    {
        public readonly List<string> Got = new();
        public void OnHostMessage(string message, string argument) => Got.Add(message + ":" + argument);
    }

    /// <summary>
    /// Throws on every call, to show that the bridge catches a host's failure and logs it instead
    /// of passing it to the game.
    /// </summary>
    private sealed class FailingHost : IHost
    {
        public void Call(string method, string[] args) => throw new InvalidOperationException("no network");
    }

    [Fact]
    public void The_call_log_keeps_the_newest_calls_and_counts_every_one()
    {
        var scene = new Scene();
        int calls = HostBridge.CallLogLength * 4;
        for (int i = 0; i < calls; i++) scene.Host.Call("showRewardVideoAD", i.ToString());

        Assert.Equal(HostBridge.CallLogLength, scene.Host.CallLog.Count);
        // The oldest kept call comes first: with four times the log's length made, the first three
        // quarters are gone, while CallsMade still counts them.
        Assert.Equal($"showRewardVideoAD({calls - HostBridge.CallLogLength})", scene.Host.CallLog[0]);
        Assert.Equal($"showRewardVideoAD({calls - 1})", scene.Host.CallLog[^1]);
        Assert.Equal(calls, scene.Host.CallsMade);
    }

    [Fact]
    public void Host_messages_arrive_between_frames_to_the_named_object_and_failed_calls_are_logged()
    {
        var scene = new Scene();
        var listener = new GameObject(scene, "AdManager").AddComponent<Listener>();
        var other = new GameObject(scene, "Other").AddComponent<Listener>();
        scene.Host.Host = new FailingHost();

        scene.Host.Post("AdManager", "rewarded", "1");
        // Post only queues the message; the next Frame delivers it.
        Assert.Empty(listener.Got);
        scene.Frame(0.02f);
        scene.Host.Call("showAd", "reward", "2");

        Assert.Equal(new[] { "rewarded:1" }, listener.Got);
        Assert.Empty(other.Got);
        // The call is recorded although the host threw.
        Assert.Equal("showAd(reward,2)", scene.Host.CallLog[^1]);
        Assert.True(scene.Log.Contains("host call showAd failed: no network"));
    }
}
