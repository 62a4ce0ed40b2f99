/*
 * Checks the file logger at two points: which old files survive when it opens, and what becomes of
 * lines the disk refuses. The first test works on real files in a temporary folder, the second on
 * an in-memory stream that can be made to fail. Both fix the time with a manual clock, so file
 * names and timestamps are known exactly.
 */
using Barrage.Desktop.Logging;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Desktop.Tests;

public sealed class FileLoggerTests : IDisposable
{
    private readonly StorageTempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Opening_the_log_keeps_the_last_ten_days_and_nothing_else_in_the_folder_is_touched()
    {
        var today = new DateTime(2026, 12, 22, 9, 0, 0, DateTimeKind.Utc);
        for (var d = 1; d <= 14; d++) File.WriteAllText(_folder.File($"barrage-{today.AddDays(-d):yyyyMMdd}.log"), "old\n");
        File.WriteAllText(_folder.File("notes.txt"), "mine");

        using (var logger = FileLogger.TryOpen(_folder.Path, new ManualClock(today), out _)!)
            logger.LogInformation("started");

        var kept = Directory.GetFiles(_folder.Path, "barrage-*.log").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList();
        // Today's new file counts as one of the ten, so of the 14 older files those from 1 to 9
        // days back stay and those from 10 to 14 days back go.
        var expected = Enumerable.Range(0, 10).Select(d => $"barrage-{today.AddDays(-d):yyyyMMdd}.log").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(expected, kept);
        Assert.Contains("INFO  started", File.ReadAllText(_folder.File($"barrage-{today:yyyyMMdd}.log")));
        Assert.Equal("mine", File.ReadAllText(_folder.File("notes.txt")));
    }

    /// <summary>A log file on a disk that fills up and then has room again.</summary>
    private sealed class FillingDisk : MemoryStream
    {
        public bool Full { get; set; }

        /// <summary>
        /// Only the span overload checks Full; bytes written through the array overload would get
        /// past it.
        /// </summary>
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

        // ToArray works even on a closed MemoryStream, so reading after the logger's Dispose is
        // fine. The warning and the error make the 2 dropped lines; the attached exception adds
        // none.
        var lines = System.Text.Encoding.UTF8.GetString(disk.ToArray()).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(
        [
            "2026-12-22T08:00:00.000Z INFO  before",
            "2026-12-22T08:00:00.000Z WARN  2 log lines could not be written (disk full or failing) and were dropped",
            "2026-12-22T08:00:00.000Z INFO  after",
        ], lines);
    }
}
