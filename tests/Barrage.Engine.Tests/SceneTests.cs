using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

public sealed class SceneTests
{
    [Fact]
    public void Every_registration_step_runs_before_any_loading_step()
    {
        var order = new List<string>();
        var a = new Recorder();
        var b = new Recorder();
        a.OnAwake = () => order.Add("a.awake");
        b.OnAwake = () => order.Add("b.awake");
        a.OnStart = () => order.Add("a.start");
        b.OnStart = () => order.Add("b.start");
        TestScene.Load(s =>
        {
            s.Add(new GameObject("a")).Add(a);
            s.Add(new GameObject("b")).Add(b);
        });
        Assert.Equal(4, order.Count);
        Assert.All(order.Take(2), x => Assert.EndsWith("awake", x));
        Assert.All(order.Skip(2), x => Assert.EndsWith("start", x));
    }

    [Fact]
    public void A_spawned_object_registers_at_once_and_loads_before_its_first_frame_step()
    {
        var host = TestScene.Load(_ => { });
        var rec = new Recorder();
        var template = new Template("t", () => new GameObject("t").AddRecorder(rec));
        host.Scene.Spawn(template, Vector2.Zero);
        Assert.Equal(new[] { "awake" }, rec.Calls);
        host.Frame(1 / 60f);
        Assert.Equal("start", rec.Calls[1]);
        Assert.Equal("update", rec.Calls.Last());
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_step_and_twice_is_harmless()
    {
        var rec = new Recorder();
        GameObject? o = null;
        var host = TestScene.Load(s => o = s.Add(new GameObject("x", "tagged").AddRecorder(rec)));
        host.Scene.Remove(o);
        host.Scene.Remove(o);
        Assert.False(o!.IsGone);
        Assert.Single(host.Scene.FindAllWithTag("tagged"));
        host.Frame(1 / 60f);
        Assert.True(o.IsGone);
        Assert.False(o.IsAlive());
        Assert.Equal(1, rec.Count("destroy"));
        Assert.Empty(host.Scene.FindAllWithTag("tagged"));
        Assert.Null(host.Scene.Find("x"));
    }

    [Fact]
    public void Delayed_removal_and_delayed_calls_run_on_game_time()
    {
        GameObject? o = null;
        var host = TestScene.Load(s => o = s.Add(new GameObject("x")));
        var called = 0;
        host.Scene.Remove(o, 1f);
        host.Scene.Invoke(() => called++, 0.5f);
        for (var i = 0; i < 29; i++) host.Frame(1 / 60f);
        Assert.Equal(0, called);
        host.Frame(1 / 60f);
        host.Frame(1 / 60f);
        Assert.Equal(1, called);
        Assert.False(o!.IsGone);
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        Assert.True(o.IsGone);
    }

    [Fact]
    public void Time_scale_zero_freezes_steps_timers_and_physics()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        var called = false;
        host.Scene.Invoke(() => called = true, 0.1f);
        host.Time.TimeScale = 0f;
        for (var i = 0; i < 120; i++) host.Frame(1 / 60f);
        Assert.False(called);
        Assert.Equal(0, rec.Count("fixed"));
        Assert.Equal(120, rec.Count("update"));
        Assert.Equal(0f, host.Time.DeltaTime);
    }

    [Fact]
    public void Physics_runs_at_fifty_hertz_and_clamps_catch_up()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        for (var i = 0; i < 60; i++) host.Frame(1 / 60f);
        Assert.InRange(rec.Count("fixed"), 49, 51);
        rec.Calls.Clear();
        host.Frame(10f);
        Assert.Equal(Timing.GameTime.MaxCatchUpSteps, rec.Count("fixed"));
    }

    [Fact]
    public void An_inactive_parent_stops_its_children()
    {
        var rec = new Recorder();
        GameObject? parent = null;
        var host = TestScene.Load(s =>
        {
            parent = s.Add(new GameObject("p"));
            parent.AddChild(new GameObject("c")).Add(rec);
        });
        parent!.SetActive(false);
        host.Frame(1 / 60f);
        Assert.Equal(0, rec.Count("update"));
        parent.SetActive(true);
        host.Frame(1 / 60f);
        Assert.Equal(1, rec.Count("update"));
    }

    [Fact]
    public void Reload_runs_both_passes_again_on_the_store()
    {
        var loads = 0;
        var host = TestScene.Load(s =>
        {
            loads++;
            s.Add(new GameObject("x")).Add(new Recorder());
        });
        var first = host.Scene;
        host.Scene.RequestReload();
        host.Frame(1 / 60f);
        Assert.Equal(2, loads);
        Assert.NotSame(first, host.Scene);
        Assert.Equal(new[] { "awake", "start" }, host.Scene.FindBehaviour<Recorder>()!.Calls);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_behaviour()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        host.NotifyPause(true);
        host.NotifyPause(false);
        host.NotifyQuit();
        Assert.Equal(new[] { "pause", "resume", "quit" }, rec.Calls.Skip(2));
    }

    [Fact]
    public void Children_follow_parent_rotation_scale_and_reparenting_keeps_world_position()
    {
        var host = TestScene.Load(_ => { });
        var parent = host.Scene.Add(new GameObject("p") { LocalPosition = new Vector3(100, 0, 0), LocalScale = 2f });
        parent.LocalRotation = Rotation.FromDegrees(90);
        var child = parent.AddChild(new GameObject("c") { LocalPosition = new Vector3(10, 0, 0) });
        AssertNear(new Vector2(100, 20), child.Position2);
        child.SetParent(null, keepWorldPosition: true);
        AssertNear(new Vector2(100, 20), child.Position2);
        Assert.Equal(2f, child.LocalScale);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void A_follower_keeps_the_targets_position_but_not_its_turning()
    {
        GameObject? target = null, follower = null;
        var host = TestScene.Load(s =>
        {
            target = s.Add(new GameObject("t") { LocalPosition = new Vector3(5, 5, 0) });
            follower = s.Add(new GameObject("f"));
        });
        follower!.Add(new FollowPosition { Target = target });
        target!.Position = new Vector3(40, -10, 0);
        target.Rotation = Rotation.FromDegrees(90);
        host.Frame(1 / 60f);
        AssertNear(new Vector2(40, -10), follower.Position2);
        Assert.Equal(Rotation.Identity, follower.Rotation);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    public void Rotation_turns_up_counter_clockwise(float degrees, float upX, float upY)
    {
        var up = Rotation.FromDegrees(degrees).Up;
        AssertNear(new Vector2(upX, upY), up);
        Assert.Equal(MathF.Sign(degrees), MathF.Sign(Rotation.FromDegrees(degrees).Z));
    }

    [Fact]
    public void Slerp_takes_the_shortest_arc()
    {
        var from = Rotation.FromDegrees(170);
        var to = Rotation.FromDegrees(-170);
        var half = Rotation.Slerp(from, to, 0.5f);
        Assert.InRange(MathF.Abs(half.Degrees), 179.9f, 180.1f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 1e-3f, expected.X + 1e-3f);
        Assert.InRange(actual.Y, expected.Y - 1e-3f, expected.Y + 1e-3f);
    }
}

internal static class RecorderExtensions
{
    public static GameObject AddRecorder(this GameObject o, Recorder r)
    {
        o.Add(r);
        return o;
    }
}
