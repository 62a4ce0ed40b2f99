namespace Barrage.Tests.Shared;

/// <summary>The one bounded wait of the test kits: step frames until a condition holds, never longer than a limit.</summary>
internal static class BoundedWait
{
    /// <summary>
    /// Runs <paramref name="frame"/> (one frame of <paramref name="frameTime"/> game seconds) until
    /// <paramref name="condition"/> holds, checking it first; true when it held within <paramref name="maxSeconds"/>.
    /// </summary>
    public static bool Until(Func<bool> condition, float maxSeconds, float frameTime, Action frame)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / frameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            frame();
        }

        return condition();
    }
}
