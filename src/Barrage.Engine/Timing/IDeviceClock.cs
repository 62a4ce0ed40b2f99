namespace Barrage.Engine.Timing;

/// <summary>The device's wall clock and time zone; rules read time only through this.</summary>
public interface IDeviceClock
{
    /// <summary>The device's current universal time.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's local time zone.</summary>
    TimeZoneInfo LocalZone { get; }
}

/// <summary>A clock that tests set by hand.</summary>
public sealed class ManualClock : IDeviceClock
{
    /// <summary>Creates a clock at the given universal time in the given zone (UTC when omitted).</summary>
    public ManualClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    /// <inheritdoc />
    public DateTime UtcNow { get; set; }

    /// <inheritdoc />
    public TimeZoneInfo LocalZone { get; set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}
