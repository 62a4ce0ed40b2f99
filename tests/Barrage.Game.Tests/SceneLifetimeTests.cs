using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests;

/// <summary>The controllers' class-wide references belong to the scene: a reload forgets the old scene's, and two games never share them.</summary>
public sealed class SceneLifetimeTests
{
    [Fact]
    public void After_a_reload_no_controller_of_the_old_scene_is_reachable()
    {
        var game = new TestGame();
        game.Seconds(2f);
        var old = game.Scene;
        var before = Controllers.References()
            .Select(c => c.reference.GetValue(null))
            .OfType<Behaviour>()
            .ToList();
        Assert.Contains(Luoji._luoji, before);

        old.RequestReload();
        game.Frames();

        Assert.NotSame(old, game.Scene);
        Assert.Equal(0, old.Instances.Count);
        foreach (var (type, reference) in Controllers.References())
        {
            if (reference.GetValue(null) is not Behaviour now) continue;
            Assert.True(ReferenceEquals(now.Scene, game.Scene) && !now.IsGone, $"{type.Name} still reaches the old scene");
        }

        Assert.Same(game.Scene, Luoji.Luoji11().Scene);
        Assert.DoesNotContain(Luoji._luoji, before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_games_side_by_side_play_as_each_would_alone(bool onTwoThreads)
    {
        const int frames = 1800;
        // The second game starts from another save, so a game reading the other's controllers shows in its save.
        TestGame A() => new(seed: 3);
        TestGame B() => new(GameKit.Save(("guanka", 40), ("jinbi", 5000)), seed: 8);
        var aloneA = Play(A(), frames);
        var aloneB = Play(B(), frames);
        Assert.NotEqual(aloneA, aloneB);

        var a = A();
        var b = B();
        if (onTwoThreads)
        {
            var threads = new[] { new Thread(() => Play(a, frames)), new Thread(() => Play(b, frames)) };
            foreach (var t in threads) t.Start();
            foreach (var t in threads) t.Join();
        }
        else
        {
            // Frame by frame in turns on this thread: each frame steps its own scene's controllers.
            for (var i = 0; i < frames; i++)
            {
                a.Frames();
                b.Frames();
            }
        }

        Assert.Equal(aloneA, Saved(a));
        Assert.Equal(aloneB, Saved(b));
    }

    private static string Play(TestGame game, int frames)
    {
        game.Frames(frames);
        Assert.Same(game.Scene, Luoji._luoji.Scene);
        return Saved(game);
    }

    private static string Saved(TestGame game) =>
        string.Join("\n", game.Store.Persisted.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));

}
