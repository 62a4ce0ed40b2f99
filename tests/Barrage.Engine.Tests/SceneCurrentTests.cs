using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

public sealed class SceneCurrentTests
{
    // Registers itself as its scene's single instance and checks, every frame, that the accessor gives it back.
    private sealed class Single : Behaviour
    {
        public int Frames;
        public int Strangers;

        public override void Awake() => SceneInstance<Single>.Value = this;

        public override void Update(float dt)
        {
            Frames++;
            if (!ReferenceEquals(SceneInstance<Single>.Value, this)) Strangers++;
        }
    }

    [Fact]
    public void Scenes_stepped_on_two_threads_at_once_each_see_their_own_instances()
    {
        // The second thread loads its scene while the first is already stepping, then both step in lock-step.
        using var turns = new Barrier(2);
        var singles = new Single[2];
        var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            var single = singles[t] = new Single();
            if (t == 1) turns.SignalAndWait();
            var host = TestScene.Load(s => s.Add(new GameObject("single")).Add(single));
            if (t == 0)
            {
                host.Steps(3);
                turns.SignalAndWait();
            }

            for (var i = 0; i < 200; i++)
            {
                host.Steps();
                turns.SignalAndWait();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(singles, s => Assert.True(s.Frames >= 200));
        Assert.All(singles, s => Assert.Equal(0, s.Strangers));
    }
}
