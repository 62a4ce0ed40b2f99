using Barrage.Desktop.Services;
using Barrage.Engine.Logging;

namespace Barrage.Desktop.Tests;

public sealed class VideoStandInTests
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    [Fact]
    public void Its_debug_log_names_the_application_but_never_the_key()
    {
        var log = new LogBook();
        using var video = new VideoStandIn(log, playsItself: false);
        video.SetDebugLog(true);
        video.Initialise("app-00000000001", Key);
        video.Request("placement", new Dictionary<string, string>());
        video.Show("placement");

        // Finding the application id proves that the log was written at all, so the missing key
        // below is not just the result of an empty log.
        Assert.Contains(log.Lines, l => l.Contains("app-00000000001", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_watched_to_the_end_rewards_from_another_thread_and_one_closed_early_only_closes()
    {
        using var video = new VideoStandIn(new LogBook(), playsItself: false);
        var events = new List<(string what, bool otherThread)>();
        var frameThread = Environment.CurrentManagedThreadId;
        video.Rewarded += (_, _) => events.Add(("reward", Environment.CurrentManagedThreadId != frameThread));
        video.Closed += (_, _) => events.Add(("close", false));

        video.Show("placement");
        // Showing without a request starts nothing, so there is no time left to report.
        Assert.Null(video.SecondsLeft);
        video.Request("placement", new Dictionary<string, string>());
        video.Show("placement");
        Assert.Equal(VideoStandIn.VideoSeconds, video.SecondsLeft);
        // The list is read straight afterwards without a lock, so Finish must not return before
        // the reward handler on the other thread is done.
        Assert.True(video.Finish());
        Assert.Equal([("reward", true), ("close", false)], events);

        events.Clear();
        video.Request("placement", new Dictionary<string, string>());
        video.Show("placement");
        video.CloseShown();
        // Nothing is on show any more, so Finish returns false and adds no reward.
        Assert.False(video.Finish());
        Assert.Equal([("close", false)], events);
    }
}
