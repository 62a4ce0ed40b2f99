namespace Barrage.Game.Services;

/// <summary>
/// The one basis on which the game counts instants: seconds from 1970-01-01 00:00 on a UTC+8 wall clock, whatever
/// the device's own zone, so network and device times compare alike everywhere and stored instants keep their meaning.
/// </summary>
public static class ClockBasis
{
    /// <summary>Seconds the basis runs ahead of universal time.</summary>
    public const long Offset = 28_800;

    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>The basis' wall-clock time at the universal time <paramref name="utc"/>.</summary>
    public static DateTime WallTime(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Unspecified).AddSeconds(Offset);

    /// <summary>Seconds from 1970-01-01 00:00 to the wall-clock time <paramref name="wallTime"/>, to the nearest (ties to even).</summary>
    public static long Seconds(DateTime wallTime) => (long)Math.Round((wallTime - Epoch).TotalSeconds);

    /// <summary>The basis' second count at the universal time <paramref name="utc"/>.</summary>
    public static long SecondsAt(DateTime utc) => Seconds(WallTime(utc));
}
