/*
 * Runs small scripted games through HeadlessRunner and checks the frame count, the fate of the
 * input steps, what reaches the store, and the JSON that StateDump writes. Session wires an
 * in-memory store, a manual clock, a recording platform and a log into a GameSession whose scene
 * comes from BuildTestScene. The button handlers and the FrameCounter behaviour leave their traces
 * in the store and in _pressedAtFrame, which the tests read once the run is over.
 */
using System.Numerics;
using System.Text.Json;
using Barrage.Desktop.Headless;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;
using Barrage.Engine.Logging;

namespace Barrage.Desktop.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap with
/// others marked "Scene".
/// </summary>
[Collection("Scene")]
public sealed class HeadlessRunnerTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly RecordingPlatform _platform = new();
    private readonly LogBook _log = new();
    private readonly StorageTempFolder _folder = new();
    /// <summary>
    /// Stays at -1 until the Jia button runs, so a press that never came cannot pass for one at
    /// frame 0.
    /// </summary>
    private long _pressedAtFrame = -1;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The default of -1 means the game never asks to quit, because FrameCounter compares it with a
    /// count that starts at 1.
    /// </summary>
    private GameSession Session(int quitAtFrame = -1) =>
        new(new EngineServices(_store, new ManualClock(DateTime.UnixEpoch), _log, new GameRandom(1), _platform),
            scene => BuildTestScene(scene, quitAtFrame));

    /// <summary>A canvas with a shown, a hidden and a locked button, a text field, two labels of one name and a frame counter.</summary>
    private void BuildTestScene(Scene scene, int quitAtFrame)
    {
        var canvas = new GameObject("Canvas");
        canvas.Add(new Canvas());
        var buy = canvas.AddChild(new GameObject("BuyButton"));
        // Adds to the stored value instead of setting it, so the total tells one press (100) from
        // two (200).
        buy.Add(new Button { Size = new Vector2(100, 40) }).Bind("Jia", () =>
        {
            scene.Services.Store.SetInt("ts", scene.Services.Store.GetInt("ts") + 100);
            _pressedAtFrame = scene.Time.FrameCount;
        });
        var hidden = canvas.AddChild(new GameObject("HiddenButton") { LocalPosition = new Vector3(0, 50, 0) });
        hidden.Add(new Button { Size = new Vector2(100, 40) }).Bind("Yincang", () => scene.Services.Store.SetInt("hidden", 1));
        // The button keeps its binding but is not shown, so a step naming Yincang has to be
        // reported as missed.
        hidden.SetActive(false);
        var locked = canvas.AddChild(new GameObject("LockedButton") { LocalPosition = new Vector3(0, 100, 0) });
        locked.Add(new Button { Size = new Vector2(100, 40) }).Bind("Suoding", () => scene.Services.Store.SetInt("locked", 1));
        // Has the position and size of LockedButton, so it covers that button completely.
        canvas.AddChild(new GameObject("suo") { LocalPosition = new Vector3(0, 100, 0) }).Add(new LockOverlay { Size = new Vector2(100, 40) });
        canvas.AddChild(new GameObject("Code")).Add(new TextField());
        // The two equal names force the dump to tell them apart, as "txt" and "txt #2".
        canvas.AddChild(new GameObject("txt")).Add(new Label { Text = "一" });
        canvas.AddChild(new GameObject("txt")).Add(new Label { Text = "二" });
        var counter = canvas.AddChild(new GameObject("counter"));
        counter.Add(new Label());
        counter.Add(new FrameCounter(quitAtFrame));
        scene.Add(canvas);
    }

    private sealed class FrameCounter(int quitAtFrame) : Behaviour
    {
        public override void Update(float dt)
        {
            // Counted in the store, so the committed number can be compared with the frames the
            // runner reports.
            Store.SetInt("frames", Store.GetInt("frames") + 1);
            GameObject.Get<Label>()!.Text = $"{Store.GetInt("ts")}";
            if (Store.GetInt("frames") == quitAtFrame) Scene.Services.Platform.Quit();
        }

        public override void OnApplicationQuit() => Store.SetInt("quit", 1);
    }

    [Fact]
    public void Steps_run_at_their_game_time_and_every_frame_is_committed()
    {
        var session = Session();
        // In a run of 5 s the two steps at 1 s succeed, those at 2 s and 3 s are missed, and the
        // one at 9 s is never reached.
        var script = InputScript.Parse(["1 Jia", "1 type abc", "2 Yincang", "3 Suoding", "9 Jia"], "s");

        var result = HeadlessRunner.Run(session, 5, script, () => _platform.QuitRequested, _log);

        Assert.Equal(300, result.Frames);
        Assert.Equal(5, result.GameSeconds, 9);
        // The step is due at 1 s and the run has 300 frames in 5 s, or 60 a second, hence frame
        // 60.
        Assert.Equal(60, _pressedAtFrame);
        Assert.Equal("abc", session.Scene.Ui.FirstShownField()!.Text);
        Assert.Equal(2, result.StepsRun);
        Assert.Equal(["line 3 at 2 s: no shown button runs Yincang", "line 4 at 3 s: the button for Suoding is covered by the lock suo (in Canvas)"],
            result.StepsMissed);
        Assert.Contains(_log.Lines, l => l.Contains("covered by the lock suo", StringComparison.Ordinal));
        Assert.Equal(1, result.StepsNotReached);
        // One press gives 0 + 100; the second Jia step lies beyond the end and would have made it
        // 200.
        Assert.Equal(StoredValue.Of(100), _store.Persisted["ts"]);
        Assert.Equal(StoredValue.Of(300), _store.Persisted["frames"]);
        Assert.Equal(StoredValue.Of(1), _store.Persisted["quit"]);
        Assert.False(_store.HasKey("hidden"));
        Assert.False(_store.HasKey("locked"));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("abc"));
    }

    [Fact]
    public void A_quit_asked_by_the_game_ends_the_run_after_that_frame_with_the_quit_notice()
    {
        // The request comes from inside the Update of frame 30, and that frame must still be
        // counted and committed.
        var result = HeadlessRunner.Run(Session(quitAtFrame: 30), 5, InputScript.Empty, () => _platform.QuitRequested, _log);

        Assert.True(result.QuitByGame);
        Assert.Equal(30, result.Frames);
        Assert.Equal(StoredValue.Of(30), _store.Persisted["frames"]);
        Assert.Equal(StoredValue.Of(1), _store.Persisted["quit"]);
    }

    [Fact]
    public void The_dump_holds_every_key_and_label_with_sorted_keys_in_readable_utf8()
    {
        var session = Session();
        // No frame is run here, so FrameCounter has written nothing and the store holds just these
        // three keys, set out of order to show the sorting.
        _store.SetInt("zz", -4);
        _store.SetFloat("jinbitime", 2.5f);
        // JSON has no number for NaN, so the dump must give it as the string "NaN".
        _store.SetFloat("broken", float.NaN);
        var path = _folder.File("dump.json");

        StateDump.Write(path, _store.Snapshot(), session.Scene);

        var text = File.ReadAllText(path);
        // Checked on the raw text, because parsing would turn an escaped character into the same
        // string and hide the difference.
        Assert.Contains("\"一\"", text);
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal(["labels", "store"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["counter", "txt", "txt #2"], root.GetProperty("labels").EnumerateObject().Select(p => p.Name));
        Assert.Equal("二", root.GetProperty("labels").GetProperty("txt #2").GetString());
        var store = root.GetProperty("store");
        Assert.Equal(["broken", "jinbitime", "zz"], store.EnumerateObject().Select(p => p.Name));
        Assert.Equal("float", store.GetProperty("jinbitime").GetProperty("kind").GetString());
        Assert.Equal(2.5f, store.GetProperty("jinbitime").GetProperty("value").GetSingle());
        Assert.Equal("int", store.GetProperty("zz").GetProperty("kind").GetString());
        Assert.Equal(-4, store.GetProperty("zz").GetProperty("value").GetInt32());
        Assert.Equal("NaN", store.GetProperty("broken").GetProperty("value").GetString());
    }
}
