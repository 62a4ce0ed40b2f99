using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Barrage.Desktop;
using Barrage.Desktop.Window;
using Barrage.Engine.Scene;
using Barrage.Game.Scene;
using Raylib_cs;

namespace Barrage.Benchmarks;

/// <summary>
/// Frame measurements in a real window (run them under Xvfb with software GL to compare with the figures in the
/// notes): the game in a given state with the frame report, and a bare window drawing plain sprites as the reference.
/// </summary>
internal static class WindowRuns
{
    /// <summary>Runs the window measurement named by <paramref name="args"/>; null when the arguments name none.</summary>
    public static int? Run(string[] args)
    {
        var seconds = args.Length > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out var given) ? given : 20;
        return args switch
        {
            ["--window-idle", ..] => Game(GameFields.Fresh(), args.Length > 1 && double.TryParse(args[1], CultureInfo.InvariantCulture, out var idle) ? idle : 20, null),
            ["--window-burst", var bursts, ..] => Game(GameFields.Burst(int.Parse(bursts, CultureInfo.InvariantCulture)), seconds, Shot(args)),
            ["--window-coins", var coins, ..] => Game(CoinField(int.Parse(coins, CultureInfo.InvariantCulture)), seconds, Shot(args)),
            ["--headless-burst", var bursts, ..] => HeadlessFrames(GameFields.Burst(int.Parse(bursts, CultureInfo.InvariantCulture)), seconds,
                args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) / 1000f : 1f / 60f),
            ["--bare-window", var sprites, ..] => BareWindow(int.Parse(sprites, CultureInfo.InvariantCulture), seconds),
            _ => null,
        };
    }

    private static string? Shot(string[] args) => args.Length > 3 ? args[3] : null;

    private static int Game(GameSession session, double seconds, string? screenshot)
    {
        Console.WriteLine($"{GameFields.Aircraft(session)} aircraft, {session.Scene.Contacts.Count} colliders");
        var clock = Stopwatch.StartNew();
        return WindowHost.Run(session, new WindowOptions
        {
            FrameStats = true,
            ScreenshotPath = screenshot,
            Seconds = seconds,
            QuitRequested = () => clock.Elapsed.TotalSeconds >= seconds + (screenshot is null ? 0 : 1),
        });
    }

    /// <summary>
    /// Times the headless frames (rules, contacts, store commit) of <paramref name="seconds"/> of game time one by one,
    /// each <paramref name="frameTime"/> long, and prints where the scene's part of them went.
    /// </summary>
    private static int HeadlessFrames(GameSession session, double seconds, float frameTime)
    {
        Console.WriteLine($"{GameFields.Aircraft(session)} aircraft, {session.Scene.Contacts.Count} colliders");
        var frames = (int)Math.Round(seconds / frameTime);
        var times = new List<float>(frames);
        var clock = new Stopwatch();
        var phases = session.Host.Phases = new FramePhases();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            session.Frame(frameTime);
            times.Add((float)clock.Elapsed.TotalMilliseconds);
        }

        session.Host.Phases = null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} headless frames of {frameTime * 1000:0.#} ms: ") + FrameStats.Summary.Of(times, 0));
        Console.WriteLine(phases);
        Console.WriteLine($"{GameFields.Aircraft(session)} aircraft at the end, {session.Scene.Contacts.ContactCount} contacts");
        return 0;
    }

    internal static GameSession CoinField(int coins)
    {
        // No pickup boost: it would pull every coin in at once.
        var session = GameFields.Fresh(new Dictionary<string, Engine.Storage.StoredValue> { ["jinbitime"] = Engine.Storage.StoredValue.Of(0f) });
        var random = new Engine.Timing.GameRandom(2);
        var types = AircraftScene.Templates.Coins;
        // Around the ship but outside its attraction range, so the field stays as it is while measured.
        for (var i = 0; i < coins; i++)
        {
            Vector3 p;
            do p = new Vector3(random.Range(-640f, 640f), random.Range(-360f, 360f), 0);
            while (p.X * p.X + p.Y * p.Y < MathF.Pow(ShipScene.DetectionRadius + 60, 2));
            session.Scene.Spawn(types[AircraftScene.CoinTags[i % AircraftScene.CoinTags.Length]], p, Rotation.Identity);
        }

        GameFields.Run(session, 2);
        return session;
    }

    /// <summary>
    /// The reference: a bare window at 60 frames a second that clears and draws <paramref name="sprites"/> small rotated
    /// textured quads, with nothing else; prints its CPU time per second and its first frame after launch.
    /// </summary>
    private static int BareWindow(int sprites, double seconds)
    {
        using var self = Process.GetCurrentProcess();
        // The start time first: reading it takes a while, and "now" is the moment the clock below starts from.
        var started = self.StartTime;
        var sinceLaunch = DateTime.Now - started;
        var launchClock = Stopwatch.StartNew();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageGradientRadial(32, 32, 0.6f, Color.White, new Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var random = new Engine.Timing.GameRandom(3);
        var places = new (Vector2 At, float Size, float Angle, Color Tint)[sprites];
        for (var i = 0; i < sprites; i++)
            places[i] = (new Vector2(random.Range(0f, 1280f), random.Range(0f, 720f)), random.Range(10f, 50f), random.Range(0f, 360f),
                new Color(random.Range(80, 255), random.Range(80, 255), random.Range(80, 255), 255));

        double? firstFrame = null;
        var cpuStart = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        // The CPU time of the last ten seconds too, as the game's frame report gives it (start-up left out).
        var lastFrom = Math.Max(0, seconds - 10);
        TimeSpan? cpuLastFrom = lastFrom == 0 ? cpuStart : null;
        var lastFromWall = 0d;
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(14, 19, 32, 255));
            var source = new Rectangle(0, 0, 32, 32);
            foreach (var (at, size, angle, tint) in places)
                Raylib.DrawTexturePro(texture, source, new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2f), angle, tint);
            Raylib.EndDrawing();
            firstFrame ??= (sinceLaunch + launchClock.Elapsed).TotalMilliseconds;
            frames++;
            if (cpuLastFrom is null && clock.Elapsed.TotalSeconds >= lastFrom)
            {
                lastFromWall = clock.Elapsed.TotalSeconds;
                self.Refresh();
                cpuLastFrom = self.TotalProcessorTime;
            }
        }

        var wall = clock.Elapsed.TotalSeconds;
        self.Refresh();
        var cpu = (self.TotalProcessorTime - cpuStart).TotalMilliseconds;
        var lastCpu = (self.TotalProcessorTime - (cpuLastFrom ?? cpuStart)).TotalMilliseconds / Math.Max(wall - lastFromWall, 1e-9);
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare window, {sprites} sprites: {frames} frames in {wall:0.0} s, cpu {cpu / wall:0.0} ms per s (last {wall - lastFromWall:0.0} s {lastCpu:0.0}), first frame {firstFrame:0} ms after launch"));
        return 0;
    }
}
