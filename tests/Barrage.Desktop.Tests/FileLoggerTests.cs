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

        using (var logger = new FileLogger(_folder.Path, new ManualClock(today)))
            logger.LogInformation("started");

        var kept = Directory.GetFiles(_folder.Path, "barrage-*.log").Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToList();
        var expected = Enumerable.Range(0, 10).Select(d => $"barrage-{today.AddDays(-d):yyyyMMdd}.log").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(expected, kept);
        Assert.Contains("INFO  started", File.ReadAllText(_folder.File($"barrage-{today:yyyyMMdd}.log")));
        Assert.Equal("mine", File.ReadAllText(_folder.File("notes.txt")));
    }
}
