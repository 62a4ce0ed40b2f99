namespace Barrage.Desktop.Window;

/// <summary>How many clicks a frame lost: presses and releases the display reported that the window's button state never showed.</summary>
public static class InstantClicks
{
    /// <summary>
    /// The clicks to make up for: when the window saw the button neither go down nor come up and it is not held, each
    /// press the display reported with its release came and went inside the frame.
    /// </summary>
    public static int Missed(bool sawPress, bool sawRelease, bool held, int rawPresses, int rawReleases) =>
        sawPress || sawRelease || held ? 0 : Math.Min(rawPresses, rawReleases);
}
