using Barrage.Engine.Timing;

namespace Barrage.Desktop.Services;

/// <summary>A device clock that a headless script can set forward, as a player might move the device's clock.</summary>
public sealed class ShiftedClock(IDeviceClock inner) : IDeviceClock
{
    private long _shiftTicks;

    /// <summary>How far the clock has been moved.</summary>
    public TimeSpan Shift => TimeSpan.FromTicks(Interlocked.Read(ref _shiftTicks));

    /// <inheritdoc />
    public DateTime UtcNow => inner.UtcNow + Shift;

    /// <inheritdoc />
    public TimeZoneInfo LocalZone => inner.LocalZone;

    /// <summary>Moves the clock by <paramref name="by"/> (forward when positive).</summary>
    public void Advance(TimeSpan by) => Interlocked.Add(ref _shiftTicks, by.Ticks);
}
