using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The time base of stamina and the daily counters, read from the scene's injectable clock.</summary>
public sealed partial class App
{
    private IClock DeviceClock => scene.Clock;

    /// <summary>Seconds since the epoch, measured on the device's local calendar.</summary>
    public long current_time => ConvertDateTimeToLong(DeviceClock.Now);

    /// <summary>
    /// The epoch is moved into today's zone rule and subtracted as plain calendar values, so a zone
    /// whose offset changed since 1970 (or daylight saving time) shifts the result by that change.
    /// </summary>
    public long ConvertDateTimeToLong(DateTime time) => ConvertDateTimeToLong(time, DeviceClock.LocalZone);

    public static long ConvertDateTimeToLong(DateTime time, TimeZoneInfo zone)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), zone);
        // DateTime subtraction ignores the kinds: a plain calendar difference, truncated to seconds.
        return (long)(time - epoch).TotalSeconds;
    }

    /// <summary>The next stamina point falls due one period from now.</summary>
    public void SetNextPowerTime() => power_time = current_time + POWER_CD;

    /// <summary>Minutes and seconds, each at least two digits: 299 gives 04:59, 6000 gives 100:00.</summary>
    public static string TimeToString(float time)
    {
        int t = (int)time;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }

    /// <summary>Advances the sign-in tracks once per calendar day, for the rewards that were taken.</summary>
    public void resetDay()
    {
        var now = scene.Clock.Now;
        int key = now.Month * 30 + now.Day;
        if (key == day_time) return;
        day_time = key;
        scene.Log.Write("====== resetDay =====");
        if (has_sign_normal == 1)
        {
            has_sign_normal = 0;
            if (sign_normal_count < SIGN_MAX) sign_normal_count++;
        }
        if (has_sign_video == 1)
        {
            has_sign_video = 0;
            if (sign_video_count < SIGN_MAX) sign_video_count++;
        }
    }
}
