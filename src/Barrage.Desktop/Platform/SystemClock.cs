using Barrage.Engine.Timing;

namespace Barrage.Desktop.Platform;

/// <summary>The machine's real clock and time zone.</summary>
public sealed class SystemClock : IDeviceClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
