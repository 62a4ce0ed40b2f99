using System.Diagnostics;
using System.Globalization;
using Barrage.Desktop;
using Barrage.Desktop.Window;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Tools.DrawBench;
using Microsoft.Extensions.Logging.Abstractions;

// Opens the window on a showcase scene (every look, the UI parts, extra coins) and reports the frame cost.
// dotnet run --project tools/DrawBench -- [--coins N] [--seconds S] [--screenshot FILE]
string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
var coins = int.Parse(Option("--coins") ?? "200", CultureInfo.InvariantCulture);
var seconds = double.Parse(Option("--seconds") ?? "5", CultureInfo.InvariantCulture);

var services = new EngineServices(new MemoryPreferenceStore(), new ManualClock(new DateTime(2026, 1, 1)),
    NullLogger.Instance, new GameRandom(7), new RecordingPlatform());
var counter = new FrameCounter();
var session = new GameSession(services, scene => Showcase.Build(scene, coins, counter));
var options = new WindowOptions
{
    Title = "弹幕战机 绘制测试",
    ScreenshotPath = Option("--screenshot"),
    Seconds = seconds,
    QuitRequested = () => counter.Watch.Elapsed.TotalSeconds >= seconds,
};
var code = WindowHost.Run(session, options);
Console.WriteLine(counter.Report(coins));
return code;

namespace Barrage.Tools.DrawBench
{
    /// <summary>Counts frames after a warm-up so the figure excludes the first paint of each look.</summary>
    internal sealed class FrameCounter : Behaviour
    {
        private const int WarmUpFrames = 30;
        private int _frames;

        public Stopwatch Watch { get; } = new();

        public override void Update(float dt)
        {
            Time.TargetFrameRate = 10_000;
            if (++_frames == WarmUpFrames) Watch.Start();
        }

        public string Report(int coins)
        {
            var counted = Math.Max(0, _frames - WarmUpFrames);
            var ms = counted == 0 ? double.NaN : Watch.Elapsed.TotalMilliseconds / counted;
            return string.Create(CultureInfo.InvariantCulture, $"{coins} coins + showcase: {counted} frames in {Watch.Elapsed.TotalSeconds:F1} s, {ms:F2} ms per frame");
        }
    }
}
