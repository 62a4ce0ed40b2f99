using Barrage.Desktop.Logging;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Tests;

public sealed class FileLoggerTests
{
    /// <summary>A log file on a disk that fills up and then has room again.</summary>
    private sealed class FillingDisk : MemoryStream
    {
        public bool Full { get; set; }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Full) throw new IOException("No space left on device", 28);
            base.Write(buffer);
        }
    }

    [Fact]
    public void A_line_the_disk_refuses_is_dropped_without_a_throw_and_the_next_written_line_says_how_many_went()
    {
        var disk = new FillingDisk();
        var log = new FileLogger(disk, "/logs/barrage-20261222.log", new ManualClock(new DateTime(2026, 12, 22, 8, 0, 0, DateTimeKind.Utc)));

        log.LogInformation("before");
        disk.Full = true;
        log.LogWarning("lost one");
        log.LogError(new InvalidOperationException("boom"), "lost two");
        disk.Full = false;
        log.LogInformation("after");
        log.Dispose();
        log.LogInformation("after the end");

        var lines = System.Text.Encoding.UTF8.GetString(disk.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
        [
            "2026-12-22T08:00:00.000Z INFO  before",
            "2026-12-22T08:00:00.000Z WARN  2 log lines could not be written (disk full or failing) and were dropped",
            "2026-12-22T08:00:00.000Z INFO  after",
        ], lines);
    }
}
