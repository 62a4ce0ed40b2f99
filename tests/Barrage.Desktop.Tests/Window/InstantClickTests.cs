using Barrage.Desktop.Window;

namespace Barrage.Desktop.Tests.Window;

public sealed class InstantClickTests
{
    [Theory]
    [InlineData(false, false, false, 1, 1, 1)] // down and up between two frames: the window saw nothing
    [InlineData(false, false, false, 2, 2, 2)] // a double tap inside one frame
    [InlineData(true, false, true, 1, 0, 0)] // an ordinary press the window saw
    [InlineData(false, true, false, 0, 1, 0)] // its release, seen too
    [InlineData(false, false, true, 1, 1, 0)] // held: the raw pair belongs to a press already seen
    [InlineData(false, false, false, 1, 0, 0)] // a press whose release is still to come
    [InlineData(false, false, false, 0, 0, 0)]
    public void Only_presses_and_releases_the_window_never_showed_are_made_up(bool sawPress, bool sawRelease, bool held, int presses, int releases, int missed) =>
        Assert.Equal(missed, InstantClicks.Missed(sawPress, sawRelease, held, presses, releases));
}
