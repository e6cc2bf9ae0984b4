namespace Pilgrim.Engine;

/// <summary>The device clock: local date and time and the local zone. Nothing reads DateTime.Now directly.</summary>
public interface IClock
{
    DateTime Now { get; }
    TimeZoneInfo LocalZone { get; }
}

/// <summary>The real clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>A clock that moves only when told (tests, scenarios, headless runs).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Now = start;
        LocalZone = zone ?? TimeZoneInfo.Local;
    }

    public DateTime Now { get; set; }
    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
