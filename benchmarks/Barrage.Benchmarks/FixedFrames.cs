using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Barrage.Desktop;
using Barrage.Desktop.Rendering;
using Raylib_cs;

namespace Barrage.Benchmarks;

/// <summary>
/// The drawing alone, on the same frames every run: the game in a given state stepped by exactly 1/60 s a frame (a
/// window run steps by the real frame time, so no two of its pictures match), each frame drawn and finished by the GL
/// before the next. Prints the drawing's time on the window's thread and the GL's raster threads' CPU per frame, and
/// saves pictures that two revisions can be compared by pixel (<c>--compare-png</c>).
/// </summary>
internal static unsafe class FixedFrames
{
    /// <summary>Runs the measurement named by <paramref name="args"/>; null when the arguments name none.</summary>
    public static int? Run(string[] args) => args switch
    {
        ["--fixed-frames", var state, var frames, ..] => Draw(state, int.Parse(frames, CultureInfo.InvariantCulture), args.Length > 3 ? args[3] : null),
        ["--compare-png", var a, var b] => Compare(a, b),
        _ => null,
    };

    // Frames left out of the figures: the first ones paint the atlas and compile the GL's code.
    private const int Warmup = 5;

    private static int Draw(string state, int frames, string? picturePrefix)
    {
        var session = state switch
        {
            "burst" => GameFields.Burst(10),
            "coins" => WindowRuns.CoinField(10_000),
            "fresh" => GameFields.Fresh(),
            _ => null,
        };
        if (session is null)
        {
            Console.Error.WriteLine("the state is burst, coins or fresh");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "fixed frames");
        var finish = (delegate* unmanaged<void>)NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glFinish");
        var renderer = new SceneRenderer(FontAtlas.Rasterize(SceneRenderer.BundledFontsDirectory));
        var fit = ScreenFit.For(1280, 720);
        var drawing = new List<double>();
        var clock = new Stopwatch();
        var rasterStart = 0.0;
        for (var f = 0; f < frames; f++)
        {
            if (f > 0) session.Frame(1f / 60f);
            if (f == Warmup) rasterStart = RasterCpuMs();
            clock.Restart();
            Raylib.BeginDrawing();
            renderer.Draw(session.Scene, fit, new PointerState(new Vector2(-1f, -1f), false), f / 60.0);
            Rlgl.DrawRenderBatchActive();
            if (f >= Warmup) drawing.Add(clock.Elapsed.TotalMilliseconds);
            finish();
            if (picturePrefix is not null && (f <= 1 || f == frames - 1)) SavePicture($"{picturePrefix}-{f}.png");
            Raylib.EndDrawing();
        }

        var raster = (RasterCpuMs() - rasterStart) / Math.Max(1, frames - Warmup);
        var looks = renderer.LooksDrawn;
        // The renderer's textures and buffers go while the GL is still there.
        renderer.Dispose();
        Raylib.CloseWindow();
        drawing.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{state}, {frames - Warmup} frames: drawing {drawing.Average():0.00} ms (p50 {drawing[drawing.Count / 2]:0.00}), GL raster threads {raster:0.0} ms CPU a frame, {looks} looks"));
        return 0;
    }

    private static void SavePicture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    // The CPU time so far of the software GL's raster threads (named after it), from the kernel's per-thread figures.
    private static double RasterCpuMs()
    {
        var total = 0.0;
        foreach (var task in Directory.GetDirectories($"/proc/{Environment.ProcessId}/task"))
        {
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(task, "stat"));
            }
            catch (IOException)
            {
                continue;
            }

            var nameEnd = stat.LastIndexOf(')');
            if (!stat.AsSpan(stat.IndexOf('(') + 1).StartsWith("llvmpipe")) continue;
            var fields = stat[(nameEnd + 2)..].Split(' ');
            // User and system time, fields 14 and 15 of the line, in ticks of 10 ms.
            total += (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
        }

        return total;
    }

    private static int Compare(string pathA, string pathB)
    {
        var a = Raylib.LoadImage(pathA);
        var b = Raylib.LoadImage(pathB);
        if (a.Width != b.Width || a.Height != b.Height)
        {
            Console.WriteLine($"sizes differ: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
            return 1;
        }

        Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
        byte* pa = (byte*)a.Data, pb = (byte*)b.Data;
        int pixels = a.Width * a.Height, differing = 0, largest = 0;
        for (var i = 0; i < pixels; i++)
        {
            var most = 0;
            for (var c = 0; c < 3; c++) most = Math.Max(most, Math.Abs(pa[i * 4 + c] - pb[i * 4 + c]));
            if (most > 0) differing++;
            largest = Math.Max(largest, most);
        }

        Raylib.UnloadImage(a);
        Raylib.UnloadImage(b);
        Console.WriteLine($"{differing} of {pixels} pixels differ, by at most {largest} of 255 in a colour channel");
        return differing == 0 ? 0 : 1;
    }
}
