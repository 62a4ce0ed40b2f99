/*
 * Checks that FrameInbox carries work from other threads into the frame. Posted actions wait until
 * a drain runs them on the draining thread, and a SceneHost drains its scene's inbox before the
 * behaviours update. The first test drains an inbox by hand; the others go through a loaded host.
 */
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public sealed class FrameInboxTests
{
    [Fact]
    public void Work_posted_from_many_threads_runs_on_the_draining_thread_in_each_threads_order()
    {
        var inbox = new FrameInbox();
        var ran = new List<(int thread, int n, int on)>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var n = 0; n < 250; n++)
            {
                // The for loop has one n for all its closures, so this copy is what fixes the
                // number an action reports.
                var item = (t, n);
                inbox.Post(() => ran.Add((item.t, item.n, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // The list needs no lock: the actions run here, after the posting threads have ended.
        inbox.Drain();

        Assert.Equal(1_000, ran.Count);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.on));
        foreach (var group in ran.GroupBy(r => r.thread)) Assert.Equal(Enumerable.Range(0, 250), group.Select(r => r.n));
    }

    [Fact]
    public void The_host_drains_before_the_frame_steps_and_what_a_drained_action_posts_waits_a_frame()
    {
        var order = new List<string>();
        var host = TestScene.Load(scene => scene.Add(new GameObject("o")).Add(new Recorder(order)));
        var inbox = host.Scene.Inbox;
        inbox.Post(() =>
        {
            order.Add("posted");
            inbox.Post(() => order.Add("posted by posted"));
        });

        host.Steps();
        Assert.Equal(["posted", "update"], order);
        host.Steps();
        Assert.Equal(["posted", "update", "posted by posted", "update"], order);
    }

    [Fact]
    public void A_reloaded_scene_drops_what_was_posted_to_the_old_one()
    {
        var ran = 0;
        var host = TestScene.Load();
        var old = host.Scene.Inbox;
        host.Reload();
        // The host now drains the new scene's inbox, so this action never runs.
        old.Post(() => ran++);
        host.Steps();
        Assert.Equal(0, ran);
    }

    private sealed class Recorder(List<string> order) : Behaviour
    {
        public override void Update(float dt) => order.Add("update");
    }
}
