/*
 * Pins down the life of a scene: loading, spawning, stepping, timers, removal, reload, and how
 * transforms combine along the parent chain. Most tests load a host through TestScene, attach a
 * Recorder to an object, advance the host with Frame and compare the recorded calls. A frame takes
 * its length in seconds, so the frame counts are chosen to land just before or after a due time.
 * The transform tests mostly read positions and rotations straight from the objects, without
 * running a frame.
 */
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
        // The first two entries must be awakes and the last two starts; which object comes first
        // within a pass is left open.
        Assert.All(order.Take(2), x => Assert.EndsWith("awake", x));
        Assert.All(order.Skip(2), x => Assert.EndsWith("start", x));
    }

    [Fact]
    public void A_spawned_object_registers_at_once_and_loads_before_its_first_frame_step()
    {
        var host = TestScene.Load(_ => { });
        var rec = new Recorder();
        // AddRecorder hands back the object instead of the component, as the template's factory
        // has to return a GameObject.
        var template = new Template("t", () => new GameObject("t").AddRecorder(rec));
        host.Scene.Spawn(template, Vector2.Zero);
        Assert.Equal(new[] { "awake" }, rec.Calls);
        host.Frame(1 / 60f);
        Assert.Equal("start", rec.Calls[1]);
        // The last call is compared rather than the third, so a physics step between start and
        // update would not fail the test.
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
        // Until a frame runs, the object still counts as present and the tag search still finds
        // it.
        Assert.False(o!.IsGone);
        Assert.Single(host.Scene.FindAllWithTag("tagged"));
        host.Frame(1 / 60f);
        Assert.True(o.IsGone);
        Assert.False(o.IsAlive());
        // Two requests before the same frame still lead to a single OnDestroy.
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
        // 29 frames make 0.483 s, short of the 0.5 s call. The next two reach 0.517 s; running
        // both keeps the rounding of thirty added 1/60 steps from deciding the result.
        for (var i = 0; i < 29; i++) host.Frame(1 / 60f);
        Assert.Equal(0, called);
        host.Frame(1 / 60f);
        host.Frame(1 / 60f);
        Assert.Equal(1, called);
        Assert.False(o!.IsGone);
        // 31 + 30 = 61 frames make 1.017 s, just past the removal at 1 s.
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        Assert.True(o.IsGone);
    }

    [Fact]
    public void Delayed_removals_that_fall_due_together_go_the_last_scheduled_first()
    {
        var host = TestScene.Load();
        var destroyed = new List<string>();
        // Adds an object whose destruction writes its name to the list, so the list gives the
        // order of removal.
        GameObject Put(string name)
        {
            var rec = new Recorder { OnDestroyed = () => destroyed.Add(name) };
            return host.Scene.Add(new GameObject(name).AddRecorder(rec));
        }

        // Scheduled out of due order; a, b and c fall due in the seventh frame (at 0.1167 s), d and e later.
        host.Scene.Remove(Put("a"), 0.105f);
        host.Scene.Remove(Put("d"), 0.5f);
        host.Scene.Remove(Put("b"), 0.11f);
        var e = Put("e");
        host.Scene.Remove(e, 2f);
        host.Scene.Remove(Put("c"), 0.102f);
        // The second request brings the removal of e forward from 2 s to 0.5 s. It also makes e
        // the last scheduled of the two due at 0.5 s, so e goes before d.
        host.Scene.Remove(e, 0.5f);
        // Six frames make 0.1 s, still short of the earliest due time, 0.102 s.
        for (var i = 0; i < 6; i++) host.Frame(1 / 60f);
        Assert.Empty(destroyed);
        host.Frame(1 / 60f);
        // By due time the order would be c (0.102), a (0.105), b (0.11). The expected order is the
        // reverse of scheduling instead, because all three fall due within one frame.
        Assert.Equal(["c", "b", "a"], destroyed);
        // 37 frames in all make 0.617 s, past 0.5 s but far from the 2 s first asked for e.
        for (var i = 0; i < 30; i++) host.Frame(1 / 60f);
        Assert.Equal(["c", "b", "a", "e", "d"], destroyed);
        Assert.True(e.IsGone);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(300)]
    public void Removed_objects_leave_the_roots_searches_and_steps_at_once(int removed)
    {
        var host = TestScene.Load();
        var gone = new List<(GameObject Object, Recorder Steps)>();
        for (var i = 0; i < removed; i++)
        {
            var rec = new Recorder();
            gone.Add((host.Scene.Add(new GameObject("twin").AddRecorder(rec)), rec));
        }

        var kept = new Recorder();
        // Added after the others under the same name, so a search that still saw the removed ones
        // could return one of them first.
        var keeper = host.Scene.Add(new GameObject("twin").AddRecorder(kept));
        host.Frame(1 / 60f);
        foreach (var (o, _) in gone) host.Scene.Remove(o);
        host.Frame(1 / 60f);
        host.Frame(1 / 60f);

        Assert.Equal([keeper], host.Scene.Roots.Where(r => r.Name == "twin"));
        Assert.All(host.Scene.Roots, r => Assert.False(r.IsGone));
        Assert.Same(keeper, host.Scene.Find("twin"));
        Assert.Same(kept, host.Scene.FindBehaviour<Recorder>());
        // The one update comes from the frame before the removal. The frame that carries the
        // removal out no longer updates these objects, while the keeper is updated in all three.
        Assert.All(gone, g => Assert.Equal(1, g.Steps.Count("update")));
        Assert.Equal(3, kept.Count("update"));
        // Quit is sent after the removals to show that notifications pass the removed objects by
        // as well.
        host.NotifyQuit();
        Assert.All(gone, g => Assert.Equal(0, g.Steps.Count("quit")));
    }

    [Fact]
    public void Time_scale_zero_freezes_steps_timers_and_physics()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        var called = false;
        host.Scene.Invoke(() => called = true, 0.1f);
        host.Time.TimeScale = 0f;
        // 120 frames would be 2 s of game time at normal speed, twenty times the delay of the
        // call.
        for (var i = 0; i < 120; i++) host.Frame(1 / 60f);
        Assert.False(called);
        Assert.Equal(0, rec.Count("fixed"));
        // Update still runs once a frame at scale zero, with a delta of 0; it is the physics steps
        // and timers that stop.
        Assert.Equal(120, rec.Count("update"));
        Assert.Equal(0f, host.Time.DeltaTime);
    }

    [Fact]
    public void Physics_runs_at_fifty_hertz_and_clamps_catch_up()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        for (var i = 0; i < 60; i++) host.Frame(1 / 60f);
        // One second at 0.02 s a step gives 50 steps; the range allows one either way for rounding
        // in the summed frame times.
        Assert.InRange(rec.Count("fixed"), 49, 51);
        rec.Calls.Clear();
        // Ten seconds would need 500 physics steps, so the count shows the cap at work. Calls was
        // cleared to count this frame alone.
        host.Frame(10f);
        Assert.Equal(Timing.GameTime.MaxCatchUpSteps, rec.Count("fixed"));
    }

    [Fact]
    public void The_frame_breakdown_sums_frames_and_physics_steps_only_while_attached()
    {
        var rec = new Recorder();
        var host = TestScene.Load(s => s.Add(new GameObject("x")).Add(rec));
        host.Frame(1 / 60f);
        var phases = host.Phases = new FramePhases();
        // Thirty frames of 1/30 s make 1 s, or 50 steps of 0.02 s, and 50 / 30 gives the 1.67 in
        // the text. Even with the 1/60 s of the earlier frame carried over, 1.017 s holds 50 whole
        // steps.
        for (var i = 0; i < 30; i++) host.Frame(1 / 30f);
        host.Phases = null;
        host.Frame(1 / 60f);

        Assert.Equal(30, phases.Frames);
        Assert.Equal(50, phases.FixedSteps);
        // Measured durations differ from run to run, so they are checked for being above zero and
        // no more.
        Assert.True(phases.Update > 0 && phases.Contacts > 0);
        Assert.Contains("1.67 physics steps each", phases.ToString());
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
        // The child itself is never switched off; it stops because an object above it is inactive.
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
            // A new Recorder is made on each load. A shared one would collect the calls of both
            // loads and spoil the comparison at the end.
            s.Add(new GameObject("x")).Add(new Recorder());
        });
        var first = host.Scene;
        host.Scene.RequestReload();
        // The request is carried out by this frame, and the new scene's behaviours get awake and
        // start but no update in it.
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
        // Skips the awake and start that loading recorded.
        Assert.Equal(new[] { "pause", "resume", "quit" }, rec.Calls.Skip(2));
    }

    [Fact]
    public void Children_follow_parent_rotation_scale_and_reparenting_keeps_world_position()
    {
        var host = TestScene.Load(_ => { });
        var parent = host.Scene.Add(new GameObject("p") { LocalPosition = new Vector3(100, 0, 0), LocalScale = 2f });
        parent.LocalRotation = Rotation.FromDegrees(90);
        var child = parent.AddChild(new GameObject("c") { LocalPosition = new Vector3(10, 0, 0) });
        // The offset (10, 0) is doubled to (20, 0) by the parent's scale, turned by 90 degrees to
        // (0, 20), and added to (100, 0).
        AssertNear(new Vector2(100, 20), child.Position2);
        child.SetParent(null, keepWorldPosition: true);
        AssertNear(new Vector2(100, 20), child.Position2);
        // Once detached, the child takes over the scale 2 it had through its parent, so its world
        // size is kept along with its position.
        Assert.Equal(2f, child.LocalScale);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void The_count_of_looks_below_follows_looks_added_reparenting_and_removal()
    {
        // Brute force: the looks on an object and everything still attached under it.
        static int Counted(GameObject o) => o.Components.Count(c => c is Looks.Look) + o.Children.Sum(Counted);
        var objects = new List<GameObject>();
        var host = TestScene.Load(s =>
        {
            for (var i = 0; i < 12; i++) objects.Add(s.Add(new GameObject($"o{i}")));
        });
        // The fixed seed repeats the same sequence of edits on every run, so a failure can be
        // reproduced.
        var random = new Random(7);
        for (var step = 0; step < 300; step++)
        {
            var o = objects[random.Next(objects.Count)];
            switch (random.Next(5))
            {
                case 0: o.Add(new Looks.Look()); break;
                case 1 or 2:
                    var parent = objects[random.Next(objects.Count)];
                    // No cycles: a parent may not sit below the child.
                    var below = false;
                    // The walk up starts at the chosen parent itself, so it also rules out making
                    // an object its own parent.
                    for (var p = parent; p is not null; p = p.Parent) below |= p == o;
                    // One allowed move in four detaches the object and makes it a root.
                    if (!below) o.SetParent(random.Next(4) == 0 ? null : parent);
                    break;
                case 3: o.AddChild(new GameObject("new")).Add(new Looks.Look()); break;
                // Acts on steps divisible by ten and otherwise does nothing, which keeps the
                // twelve objects from running out. Removal needs a frame to take effect, hence the
                // Steps call before the counts are compared.
                case 4 when step % 10 == 0:
                    host.Scene.Remove(o);
                    host.Steps();
                    objects.Remove(o);
                    break;
            }

            // The removal case takes just the removed object off the list, so other entries that
            // are gone have to be skipped here.
            foreach (var x in objects.Where(x => !x.IsGone)) Assert.Equal(Counted(x), x.LooksBelow);
        }

        // Guards against an empty success: the random edits must have left at least one object
        // with children and looks to count.
        Assert.Contains(objects, x => x.Children.Count > 0 && x.LooksBelow > 0);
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
        // The follower is a root and not a child of the target, so the component alone moves it.
        // The target is also turned by 90 degrees, which must not carry over.
        follower!.Add(new FollowPosition { Target = target });
        target!.Position = new Vector3(40, -10, 0);
        target.Rotation = Rotation.FromDegrees(90);
        host.Frame(1 / 60f);
        AssertNear(new Vector2(40, -10), follower.Position2);
        Assert.Equal(Rotation.Identity, follower.Rotation);
    }

    [Fact]
    public void A_deep_chain_places_children_exactly_as_parent_by_parent()
    {
        var host = TestScene.Load();
        var a = host.Scene.Add(new GameObject("a") { LocalPosition = new Vector3(13.7f, -4.1f, 1f), LocalScale = 1.3f, LocalRotation = Rotation.FromDegrees(33f) });
        var b = a.AddChild(new GameObject("b") { LocalPosition = new Vector3(-7.3f, 2.9f, 0.5f), LocalScale = 0.7f, LocalRotation = Rotation.FromDegrees(-71f) });
        var c = b.AddChild(new GameObject("c") { LocalPosition = new Vector3(5.1f, 8.3f, 0f), LocalScale = 2.1f, LocalRotation = Rotation.FromDegrees(12f) });

        // Each level from the one above, step by step: the values every reader of a position has always seen.
        static (Vector3 P, Rotation R, float S) Step((Vector3 P, Rotation R, float S) parent, GameObject o)
        {
            // The parent's rotation and scale act on X and Y; Z is simply added. The results are
            // compared without a tolerance, so the order of these float operations matters.
            var turned = parent.R.Apply(new Vector2(o.LocalPosition.X, o.LocalPosition.Y)) * parent.S;
            return (new Vector3(parent.P.X + turned.X, parent.P.Y + turned.Y, parent.P.Z + o.LocalPosition.Z),
                o.LocalRotation.Then(parent.R), parent.S * o.LocalScale);
        }

        // a is a root, so its local values serve as its world values and start the chain.
        var atB = Step((a.LocalPosition, a.LocalRotation, a.LocalScale), b);
        var atC = Step(atB, c);
        // b sits right under a root and c deeper: the getters work those two cases out by different paths.
        Assert.Equal(atB.P, b.Position);
        Assert.Equal(atB.R, b.Rotation);
        Assert.Equal(atB.S, b.WorldScale);
        Assert.Equal(atC.P, c.Position);
        Assert.Equal(atC.R, c.Rotation);
        Assert.Equal(atC.S, c.WorldScale);

        // The twin shares the parent and local position of c. Moving c with Translate and the twin
        // by adding the same delta to its world position must give equal local positions, which
        // shows that Translate takes its delta in world space.
        var twin = b.AddChild(new GameObject("twin") { LocalPosition = c.LocalPosition });
        var delta = new Vector2(0.37f, -1.9f);
        c.Translate(delta);
        var p = twin.Position;
        twin.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        Assert.Equal(twin.LocalPosition, c.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(-90f, 1f, 0f)]
    public void Rotation_turns_up_counter_clockwise(float degrees, float upX, float upY)
    {
        var up = Rotation.FromDegrees(degrees).Up;
        AssertNear(new Vector2(upX, upY), up);
        // Sign gives -1, 0 or 1, so the row with 0 degrees demands a Z of exactly zero.
        Assert.Equal(MathF.Sign(degrees), MathF.Sign(Rotation.FromDegrees(degrees).Z));
    }

    [Fact]
    public void Slerp_takes_the_shortest_arc()
    {
        var from = Rotation.FromDegrees(170);
        var to = Rotation.FromDegrees(-170);
        var half = Rotation.Slerp(from, to, 0.5f);
        // The short way from 170 to -170 is 20 degrees through 180, and the long way would have
        // its middle at 0. Half a turn may read as 180 or -180, hence the absolute value.
        Assert.InRange(MathF.Abs(half.Degrees), 179.9f, 180.1f);
    }

    /// <summary>
    /// Allows 0.001 on each axis, since turning by an angle in floats seldom gives round numbers.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 1e-3f, expected.X + 1e-3f);
        Assert.InRange(actual.Y, expected.Y - 1e-3f, expected.Y + 1e-3f);
    }
}

internal static class RecorderExtensions
{
    /// <summary>
    /// GameObject.Add returns the component; this returns the object, so that it can be passed
    /// straight on to Scene.Add or Remove.
    /// </summary>
    public static GameObject AddRecorder(this GameObject o, Recorder r)
    {
        o.Add(r);
        return o;
    }
}
