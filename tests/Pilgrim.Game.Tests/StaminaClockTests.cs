/*
 * Drives stamina and the daily sign-in state with a manual clock, so hours pass without waiting.
 * App holds the values and the menu applies them: initTime catches up after an absence, dealTime
 * grants due points and refreshes the label. power_time is the moment the next point is due, and
 * resetDay compares a day key to decide whether a new day has begun. xUnit builds a new instance
 * for each case, so no state carries over.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The stamina refill, the countdown label and the daily reset, on a clock the test moves.</summary>
public sealed class StaminaClockTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 10, 0, 0);

    private readonly Scene scene = new();
    private readonly ManualClock clock = new(Start, TimeZoneInfo.Utc);
    private readonly App app;
    private readonly UI_Main menu;

    /// <summary>
    /// The clock goes in before App exists, and the menu gets its app and labels before Begin, so
    /// nothing starts up against the system time or a missing reference.
    /// </summary>
    public StaminaClockTests()
    {
        scene.Clock = clock;
        app = new GameObject(scene, "App").AddComponent<App>();
        var menuObj = new GameObject(scene, "UI_Main");
        menu = menuObj.AddComponent<UI_Main>();
        menu.app = app;
        menu.txt_money = Label("txt_money");
        menu.txt_power = Label("txt_power");
        menu.txt_power_time = Label("txt_power_time");
        scene.Begin();
    }

    private UIText Label(string name) => new GameObject(scene, name).AddComponent<UIText>();

    /// <summary>
    /// Read afresh on each use, so it follows the clock when a test advances it.
    /// </summary>
    private long Now => app.current_time;

    /// <summary>
    /// dueIn is the seconds from now to power_time, negative when overdue. In the first row 700 /
    /// 300 gives 2 whole periods, plus the point already due makes 3, so 40 becomes 43.
    /// </summary>
    [Theory]
    [InlineData(40, -700, 43, 300, "05:00")] // two whole periods, then the late point restarts a full period
    [InlineData(40, -100, 41, 300, "05:00")] // the 100 seconds past due are lost
    [InlineData(48, -2000, 50, -2000, null)] // capped: power_time stays
    [InlineData(5, 900, 3, 300, "05:00")] // clock set back: two points lost, then one granted
    [InlineData(40, 120, 40, 120, "02:00")] // still counting
    [InlineData(50, 900, 50, 900, null)] // full, with the clock set back: nothing lost
    public void Opening_the_menu_catches_up(int power, long dueIn, int expectedPower, long expectedDueIn, string? countdown)
    {
        app.total_power = power;
        app.power_time = Now + dueIn;

        menu.initTime();
        Assert.Equal(expectedPower, app.total_power);
        Assert.Equal(Now + expectedDueIn, app.power_time);

        // The next refresh of the countdown, a tenth of a second later.
        menu.dealTime();
        // A null countdown means the label must be hidden, and its text is then left unchecked.
        Assert.Equal(countdown != null, menu.txt_power_time.gameObject.activeSelf);
        if (countdown != null) Assert.Equal(countdown, menu.txt_power_time.text);
    }

    [Fact]
    public void The_tick_grants_a_due_point_and_hides_the_countdown_at_the_cap()
    {
        app.total_power = 49;
        // One point short of the cap of 50 and one second short of its due time.
        app.power_time = Now + 1;
        menu.dealTime();
        Assert.True(menu.txt_power_time.gameObject.activeSelf);
        Assert.Equal("00:01", menu.txt_power_time.text);

        // Now equals power_time exactly, and a point due at this very second is already granted.
        clock.Advance(1);
        menu.dealTime();

        Assert.Equal(50, app.total_power);
        Assert.Equal("50", menu.txt_power.text);
        Assert.False(menu.txt_power_time.gameObject.activeSelf);
    }

    /// <summary>
    /// Fractions of a second are cut off, not rounded, and minutes run past 59 without turning into
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(300f, "05:00")]
    [InlineData(299f, "04:59")]
    [InlineData(6000f, "100:00")]
    public void TimeToString_pads_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, App.TimeToString(seconds));

    [Fact]
    public void Spending_from_full_starts_a_whole_period_whose_point_arrives_as_it_ends()
    {
        app.total_power = App.POWER_MAX;
        // The period is started while stamina is still full; power_time may be long past by then,
        // and spending against it would grant points at once.
        app.SetNextPowerTime();
        app.total_power -= 10;
        menu.dealTime();
        Assert.Equal("05:00", menu.txt_power_time.text);

        clock.Advance(App.POWER_CD - 1);
        menu.dealTime();
        Assert.Equal((40, "00:01"), (app.total_power, menu.txt_power_time.text));

        clock.Advance(1);
        menu.dealTime();
        // The first call grants the point and starts a new period. The second, at the same
        // instant, must grant nothing more and show the new period in full.
        menu.dealTime();
        Assert.Equal((41, "05:00"), (app.total_power, menu.txt_power_time.text));
    }

    /// <summary>
    /// shift is the result minus Unix time. London's 1970 began at UTC+1, so a January time at
    /// UTC+0 comes out 3600 s short, while July's own hour cancels it. Shanghai has the same offset
    /// at both ends.
    /// </summary>
    [Theory]
    [InlineData("UTC", 1, 0)]
    [InlineData("UTC", 7, 0)]
    [InlineData("Europe/London", 1, -3600)] // London kept summer time all through 1970
    [InlineData("Europe/London", 7, 0)]
    [InlineData("Asia/Shanghai", 1, 0)]
    public void Clock_seconds_follow_the_zone_rule_of_1970(string zoneId, int month, long shift)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(zoneId);
        var utc = new DateTime(2026, month, 10, 12, 0, 0, DateTimeKind.Utc);
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, zone);

        long unix = new DateTimeOffset(utc).ToUnixTimeSeconds();
        Assert.Equal(unix + shift, App.ConvertDateTimeToLong(local, zone));
    }

    /// <summary>
    /// The key is month * 30 + day, so 31 January and 1 February both give 61, and 31 March and 1
    /// April both give 121.
    /// </summary>
    [Theory]
    [InlineData(1, 31, 2, 1)]
    [InlineData(3, 31, 4, 1)]
    public void Days_with_the_same_key_do_not_reset(int month1, int day1, int month2, int day2)
    {
        clock.Now = new DateTime(2026, month1, day1, 9, 0, 0);
        // This first call records the day. The flag is set after it, since a reset would clear it.
        app.resetDay();
        app.has_sign_normal = 1;

        clock.Now = new DateTime(2026, month2, day2, 9, 0, 0);
        app.resetDay();

        Assert.Equal(month1 * 30 + day1, app.day_time);
        Assert.Equal(1, app.has_sign_normal);
        Assert.Equal(0, app.sign_normal_count);
    }

    [Fact]
    public void A_new_day_counts_only_the_rewards_that_were_taken()
    {
        app.resetDay();
        // Only the video reward is marked as taken, so its counter alone should rise when the day
        // turns.
        app.has_sign_video = 1;
        app.sign_normal_count = 2;

        clock.Advance(24 * 3600);
        app.resetDay();

        Assert.Equal(0, app.has_sign_video);
        Assert.Equal(1, app.sign_video_count);
        Assert.Equal(2, app.sign_normal_count);
        // 14 March has key 3 * 30 + 14 = 104, and the next day 105.
        Assert.Equal(Start.Month * 30 + Start.Day + 1, app.day_time);
        Assert.True(scene.Log.Contains("====== resetDay ====="));
    }

    [Fact]
    public void Counters_stop_at_the_last_sign_in_day()
    {
        app.resetDay();
        app.has_sign_normal = 1;
        app.sign_normal_count = App.SIGN_MAX;

        clock.Advance(24 * 3600);
        app.resetDay();

        // The counter is held at SIGN_MAX, yet the taken flag is still cleared for the new day.
        Assert.Equal(App.SIGN_MAX, app.sign_normal_count);
        Assert.Equal(0, app.has_sign_normal);
    }
}
