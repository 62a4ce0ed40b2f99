using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;

namespace Barrage.Engine.Tests;

public class ContactsCrowdTests
{
    /// <summary>Writes the begins and ends it hears, in the order heard, to a log the whole scene shares.</summary>
    private class SharedLog(List<string> lines) : Behaviour
    {
        protected List<string> Lines { get; } = lines;

        public override void OnTriggerEnter(Collider other) => Lines.Add($"{GameObject.Name} enter {other.GameObject.Name}");
        public override void OnTriggerExit(Collider other) => Lines.Add($"{GameObject.Name} exit {other.GameObject.Name}");
        public override void OnCollisionEnter(Collider other) => Lines.Add($"{GameObject.Name} hit {other.GameObject.Name}");
    }

    /// <summary>Also hears stays: only some of the crowd do, so most touching pairs stay quiet.</summary>
    private sealed class StayLog(List<string> lines) : SharedLog(lines)
    {
        public override void OnTriggerStay(Collider other) => Lines.Add($"{GameObject.Name} stay {other.GameObject.Name}");
    }

    private static readonly ContactWorkers Alone = new(0);
    private static readonly ContactWorkers Three = new(3);

    // A crowd large and dense enough for every shared path: the grid searched in runs, the last step's contacts
    // rebuilt in chunks. Some move, some leave, some come, some switch off; a few solid movers push through.
    private static List<string> Crowd(ContactWorkers workers, int seed, int count, float spread)
    {
        var random = new GameRandom(seed);
        var host = TestScene.Load();
        host.Scene.Contacts.Workers = workers;
        var lines = new List<string>();
        var crowd = new List<GameObject>();
        var spawned = 0;

        void Spawn()
        {
            var at = new Vector2(random.Range(-spread, spread), random.Range(-spread, spread));
            var name = $"c{spawned++}";
            Behaviour log = random.Value < 0.1f ? new StayLog(lines) : new SharedLog(lines);
            crowd.Add(random.Value < 0.05f
                ? host.Put(name, at, new Body(), Collider.Circle(random.Range(3f, 8f), 0, uint.MaxValue), log)
                : host.Put(name, at, Collider.Circle(random.Range(3f, 8f), 0, uint.MaxValue, trigger: true), log));
        }

        for (var i = 0; i < count; i++) Spawn();
        for (var step = 0; step < 12; step++)
        {
            foreach (var o in crowd)
            {
                var roll = random.Value;
                if (roll < 0.4f) o.Translate(new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f)));
                else if (roll < 0.41f) o.SetActive(!o.ActiveSelf);
                else if (roll < 0.42f) host.Scene.Remove(o);
            }

            crowd.RemoveAll(o => o.IsRemovalScheduled);
            for (var i = 0; i < 10; i++) Spawn();
            host.Steps();
            lines.Add($"step {step}: {host.Scene.Contacts.ContactCount} contacts");
        }

        return lines;
    }

    [Theory]
    [InlineData(1, 1_500, 60f)]  // tens of thousands of touching pairs
    [InlineData(2, 1_100, 300f)] // just past the size shared out, with few pairs
    public void A_crowd_brings_the_same_events_in_the_same_order_on_any_number_of_threads(int seed, int count, float spread)
    {
        var alone = Crowd(Alone, seed, count, spread);
        var shared = Crowd(Three, seed, count, spread);

        Assert.Equal(alone, shared);
        Assert.True(alone.Count > count, $"only {alone.Count} events");
    }
}
