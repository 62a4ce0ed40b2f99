using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Tests;

public class ContactsEventTests
{
    private const uint All = uint.MaxValue;

    [Theory]
    [InlineData(true, false, "Trigger")]
    [InlineData(false, true, "Trigger")]
    [InlineData(true, true, "Trigger")]
    [InlineData(false, false, "Collision")]
    public void A_pair_begins_stays_once_per_step_and_ends(bool aTrigger, bool bTrigger, string kind)
    {
        var host = TestScene.Load();
        var logA = new ContactLog();
        var logB = new ContactLog();
        host.Put("a", Vector2.Zero, Collider.Circle(10, 0, All, aTrigger), logA);
        // Two solids without bodies are walls that never move, so b carries a body.
        var b = host.Put("b", new Vector2(100, 0), new Body(), Collider.Circle(5, 0, All, bTrigger), logB);

        host.Steps();
        Assert.Empty(logA.Take());

        b.Position = new Vector3(12, 0, 0);
        host.Steps();
        Assert.Equal([$"{kind}Enter b"], logA.Take());
        Assert.Equal([$"{kind}Enter a"], logB.Take());

        host.Steps(2);
        Assert.Equal([$"{kind}Stay b", $"{kind}Stay b"], logA.Take());
        Assert.Equal([$"{kind}Stay a", $"{kind}Stay a"], logB.Take());

        b.Position = new Vector3(16, 0, 0);
        host.Steps();
        Assert.Equal([$"{kind}Exit b"], logA.Take());
        Assert.Equal([$"{kind}Exit a"], logB.Take());
        Assert.Equal(0, host.Scene.Contacts.ContactCount);

        host.Steps();
        Assert.Empty(logA.Take());
    }

    [Theory]
    [InlineData("own object")]
    [InlineData("body's object")]
    [InlineData("added in the scene")]
    public void Stays_reach_a_stay_handler_wherever_it_sits_and_begin_and_end_still_reach_the_rest(string where)
    {
        var host = TestScene.Load();
        var sensor = new Sensor();
        var log = new ContactLog();
        var a = host.Put("a", Vector2.Zero, Collider.Circle(10, 0, All, trigger: true), sensor);
        var carrier = host.Put("carrier", new Vector2(100, 0), new Body());
        var b = carrier.AddChild(new GameObject("b"));
        b.Add(Collider.Circle(5, 0, All, trigger: true));
        if (where == "own object") b.Add(log);
        if (where == "body's object") carrier.Add(log);
        host.Steps();
        if (where == "added in the scene") b.Add(log);

        carrier.Position = new Vector3(12, 0, 0);
        host.Steps(3);
        Assert.Equal(["TriggerEnter a", "TriggerStay a", "TriggerStay a"], log.Take());
        Assert.Equal([b], sensor.Inside);

        carrier.Position = new Vector3(100, 0, 0);
        host.Steps();
        Assert.Equal(["TriggerExit a"], log.Take());
        Assert.Empty(sensor.Inside);
        Assert.Equal(0, host.Scene.Contacts.ContactCount);
    }

    private sealed class Plain : Behaviour
    {
    }

    /// <summary>Writes "name Phase" to a shared list for the handlers it has: only begins, only ends, or all six.</summary>
    private class Heard(string name, List<string> lines, string handles) : Behaviour
    {
        protected readonly List<string> Lines = lines;
        protected readonly string Name = name;

        public override void OnTriggerEnter(Collider other) => Note("TriggerEnter", handles != "ends");
        public override void OnTriggerExit(Collider other) => Note("TriggerExit", handles != "begins");
        public override void OnCollisionEnter(Collider other) => Note("CollisionEnter", handles != "ends");
        public override void OnCollisionExit(Collider other) => Note("CollisionExit", handles != "begins");

        private void Note(string phase, bool handled)
        {
            if (handled) Lines.Add($"{Name} {phase}");
        }
    }

    private sealed class HeardWithStays(string name, List<string> lines) : Heard(name, lines, "all")
    {
        public override void OnTriggerStay(Collider other) => Lines.Add($"{Name} TriggerStay");
        public override void OnCollisionStay(Collider other) => Lines.Add($"{Name} CollisionStay");
    }

    /// <summary>On its first begin, adds a listener to its own object (after itself).</summary>
    private sealed class Joiner(List<string> lines) : Behaviour
    {
        public override void OnTriggerEnter(Collider other) => Join();
        public override void OnCollisionEnter(Collider other) => Join();

        private void Join()
        {
            if (GameObject.Get<HeardWithStays>() is null) GameObject.Add(new HeardWithStays("joined", lines));
        }
    }

    [Theory]
    [InlineData(true, "Trigger")]
    [InlineData(false, "Collision")]
    public void Each_behaviour_hears_the_events_it_handles_in_component_order_including_one_added_while_delivering(bool trigger, string kind)
    {
        var host = TestScene.Load();
        var lines = new List<string>();
        host.Put("a", Vector2.Zero, Collider.Circle(10, 0, All, trigger), new Plain(), new Heard("ends", lines, "ends"),
            new Joiner(lines), new Plain(), new Heard("begins", lines, "begins"));
        var b = host.Put("b", new Vector2(100, 0), new Body(), Collider.Circle(5, 0, All, trigger));
        host.Steps();

        b.Position = new Vector3(12, 0, 0);
        host.Steps(2);
        Assert.Equal([$"begins {kind}Enter", $"joined {kind}Enter", $"joined {kind}Stay"], lines);

        lines.Clear();
        b.Position = new Vector3(100, 0, 0);
        host.Steps();
        Assert.Equal([$"ends {kind}Exit", $"joined {kind}Exit"], lines);
    }

    [Theory]
    [InlineData("first", "second")]
    [InlineData("second", "first")]
    public void In_one_step_the_end_of_a_contact_is_delivered_before_the_begin_of_another(string from, string to)
    {
        var host = TestScene.Load();
        var areas = new Dictionary<string, GameObject>
        {
            ["first"] = host.Put("first", new Vector2(0, 0), Collider.Circle(10, 0, All, trigger: true)),
            ["second"] = host.Put("second", new Vector2(100, 0), Collider.Circle(10, 0, All, trigger: true)),
        };
        var log = new ContactLog();
        var mover = host.Put("mover", areas[from].Position2, new Body(), Collider.Circle(2, 0, All, trigger: true), log);
        host.Steps();
        Assert.Equal([$"TriggerEnter {from}"], log.Take());

        mover.Position = areas[to].Position;
        host.Steps();
        Assert.Equal([$"TriggerExit {from}", $"TriggerEnter {to}"], log.Take());
    }

    [Theory]
    [InlineData(1, 1u << 2, 2, 1u << 1, true)]
    [InlineData(1, 1u << 2, 2, 1u << 3, false)] // b does not meet a's layer
    [InlineData(1, 1u << 3, 2, 1u << 1, false)] // a does not meet b's layer
    [InlineData(4, 1u << 4, 4, 1u << 4, true)] // same layer
    [InlineData(4, 0u, 4, 1u << 4, false)]
    [InlineData(31, 1u << 0, 0, 1u << 31, true)]
    public void Colliders_meet_only_when_each_layer_is_in_the_others_mask(int layerA, uint maskA, int layerB, uint maskB, bool meet)
    {
        var host = TestScene.Load();
        var log = new ContactLog();
        host.Put("a", Vector2.Zero, Collider.Circle(10, layerA, maskA, trigger: true), log);
        host.Put("b", new Vector2(3, 0), Collider.Box(new Vector2(4, 4), layerB, maskB));

        host.Steps();

        Assert.Equal(meet ? ["TriggerEnter b"] : [], log.Take());
    }

    [Fact]
    public void Removing_an_object_ends_its_contacts_for_the_other_side_only()
    {
        var host = TestScene.Load();
        var sensor = new Sensor();
        var sensorLog = new ContactLog();
        host.Put("range", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true), sensor, sensorLog);
        var coinLog = new ContactLog();
        var coin = host.Put("coin", new Vector2(10, 0), Collider.Circle(5, 1, All, trigger: true), coinLog);
        var other = host.Put("other", new Vector2(-10, 0), Collider.Circle(5, 1, All, trigger: true));

        host.Steps();
        Assert.Equal(new[] { "coin", "other" }, sensor.Inside.Select(o => o.Name).Order());
        sensorLog.Take();
        coinLog.Take();

        host.Scene.Remove(coin);
        host.Steps();

        Assert.Equal([other], sensor.Inside);
        Assert.Contains("TriggerExit coin", sensorLog.Lines);
        Assert.DoesNotContain("TriggerExit range", coinLog.Lines); // its behaviours are already destroyed
        Assert.Equal(2, host.Scene.Contacts.Count);
        Assert.Equal(1, host.Scene.Contacts.ContactCount);
    }

    [Fact]
    public void The_end_of_a_removed_objects_contacts_is_heard_before_the_next_frame_steps()
    {
        // Removed during the frame step (no physics step follows in that frame): the sensor list must not keep it.
        var host = TestScene.Load();
        var sensor = new Sensor();
        host.Put("range", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true), sensor);
        var coin = host.Put("coin", new Vector2(10, 0), Collider.Circle(5, 1, All, trigger: true));
        host.Steps();
        Assert.Equal([coin], sensor.Inside);

        host.Scene.Remove(coin);
        host.Frame(0.001f);

        Assert.Empty(sensor.Inside);
        Assert.Equal(0, host.Scene.Contacts.ContactCount);
    }

    [Fact]
    public void Removing_the_sensor_tells_each_object_inside()
    {
        var host = TestScene.Load();
        var range = host.Put("range", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true));
        var logs = Enumerable.Range(0, 3).Select(_ => new ContactLog()).ToArray();
        for (var i = 0; i < logs.Length; i++) host.Put($"coin{i}", new Vector2(i * 10, 0), Collider.Circle(2, 1, 1u, trigger: true), logs[i]);
        host.Steps();

        host.Scene.Remove(range);
        host.Steps();

        // The physics step of that frame still ran before the removal took effect.
        Assert.All(logs, l => Assert.Equal(["TriggerEnter range", "TriggerStay range", "TriggerExit range"], l.Lines));
        Assert.Equal(0, host.Scene.Contacts.ContactCount);
    }

    public static TheoryData<string> WaysToSwitchOff => new() { "deactivate object", "deactivate parent", "disable collider" };

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void Switching_a_collider_off_ends_its_contacts_and_on_begins_them_again(string how)
    {
        var host = TestScene.Load();
        var sensor = new Sensor();
        var sensorLog = new ContactLog();
        host.Put("range", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true), sensor, sensorLog);
        var holder = host.Put("holder", new Vector2(10, 0));
        var coinCollider = Collider.Circle(5, 1, All, trigger: true);
        var coin = holder.AddChild(new GameObject("coin"));
        coin.Add(coinCollider);
        host.Steps(2);
        sensorLog.Take();

        void Switch(bool on)
        {
            switch (how)
            {
                case "deactivate object": coin.SetActive(on); break;
                case "deactivate parent": holder.SetActive(on); break;
                default: coinCollider.Enabled = on; break;
            }
        }

        Switch(false);
        host.Steps(2);
        Assert.Empty(sensor.Inside);
        Assert.Equal(["TriggerExit coin"], sensorLog.Take());

        Switch(true);
        host.Steps();
        Assert.Equal([coin], sensor.Inside);
        Assert.Equal(["TriggerEnter coin"], sensorLog.Take());
    }

    [Fact]
    public void An_inactive_sensor_still_hears_the_end_of_its_contacts()
    {
        var host = TestScene.Load();
        var sensor = new Sensor();
        var range = host.Put("range", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true), sensor);
        host.Put("coin", new Vector2(10, 0), Collider.Circle(5, 1, All, trigger: true));
        host.Steps();

        range.SetActive(false);
        host.Steps();

        Assert.Empty(sensor.Inside);
    }

    [Fact]
    public void Events_also_reach_the_owner_of_the_body_with_the_other_collider()
    {
        var host = TestScene.Load();
        var shipLog = new ContactLog();
        var rangeLog = new ContactLog();
        var ship = host.Put("ship", Vector2.Zero, new Body { Kind = BodyKind.Mover }, Collider.Circle(10, 0, All), shipLog);
        var range = ship.AddChild(new GameObject("range"));
        range.Add(Collider.Circle(100, 2, All, trigger: true));
        range.Add(rangeLog);
        var coinLog = new ContactLog();
        host.Put("coin", new Vector2(50, 0), Collider.Circle(2, 1, All, trigger: true), coinLog);

        host.Steps();

        // The ship's own collider and its range share the body, so they never meet each other.
        Assert.Equal(["TriggerEnter coin"], rangeLog.Lines);
        Assert.Equal(["TriggerEnter coin"], shipLog.Lines);
        Assert.Equal(["TriggerEnter range"], coinLog.Lines);
    }

    [Fact]
    public void A_body_added_to_a_live_object_hears_its_colliders_events()
    {
        var host = TestScene.Load();
        var ownerLog = new ContactLog();
        var owner = host.Put("owner", Vector2.Zero, ownerLog);
        var part = owner.AddChild(new GameObject("part"));
        part.Add(Collider.Circle(5, 0, All, trigger: true));
        owner.Add(new Body());
        host.Put("coin", new Vector2(3, 0), Collider.Circle(2, 1, All, trigger: true));

        host.Steps();

        Assert.Equal(["TriggerEnter coin"], ownerLog.Lines);
    }

    [Theory]
    [InlineData(2f, 11f, true)]   // radius 10 and offset 20 from a parent scaled by 2: centre (20, 0)
    [InlineData(2f, 31.5f, false)]
    [InlineData(2f, 29f, true)]
    [InlineData(1f, 29f, false)]  // unscaled: radius 5 at (10, 0)
    [InlineData(1f, 14f, true)]
    public void World_scale_scales_the_collider_and_its_offset(float scale, float probeX, bool touches)
    {
        var host = TestScene.Load();
        var parent = host.Put("parent", Vector2.Zero);
        parent.LocalScale = scale;
        var child = parent.AddChild(new GameObject("child"));
        child.Add(Collider.Circle(5, 0, All, trigger: true, offset: new Vector2(10, 0) / 1f));
        var log = new ContactLog();
        host.Put("probe", new Vector2(probeX, 0), Collider.Circle(0.5f, 0, All, trigger: true), log);

        host.Steps();

        Assert.Equal(touches ? ["TriggerEnter child"] : [], log.Lines);
    }

    [Fact]
    public void A_circle_offset_turns_with_the_object()
    {
        var host = TestScene.Load();
        var turret = host.Put("turret", Vector2.Zero, Collider.Circle(2, 0, All, trigger: true, offset: new Vector2(0, 10)));
        turret.Rotation = Rotation.FromDegrees(90f); // up (0, 1) turns to (-1, 0)
        var found = new List<Collider>();

        host.Steps();
        host.Scene.Contacts.OverlapCircle(new Vector2(-10, 0), 1f, All, found);

        Assert.Equal([turret.Get<Collider>()!], found);
    }

    [Fact]
    public void Boxes_touch_circles_at_their_edges_and_corners()
    {
        var host = TestScene.Load();
        host.Put("wall", Vector2.Zero, Collider.Box(new Vector2(40, 20), 0, All, trigger: true));
        var found = new List<Collider>();
        host.Steps();

        host.Scene.Contacts.OverlapCircle(new Vector2(24, 0), 4.5f, All, found);
        Assert.Single(found);
        host.Scene.Contacts.OverlapCircle(new Vector2(24, 14), 4.5f, All, found); // corner (20, 10) is 5.66 away
        Assert.Empty(found);
        host.Scene.Contacts.OverlapCircle(new Vector2(23, 13), 4.5f, All, found); // 4.24 away
        Assert.Single(found);
    }

    [Fact]
    public void Overlap_circle_filters_by_mask()
    {
        var host = TestScene.Load();
        var a = host.Put("a", Vector2.Zero, Collider.Circle(5, 3, All, trigger: true));
        host.Put("b", new Vector2(2, 0), Collider.Circle(5, 4, All, trigger: true));
        host.Put("wall", new Vector2(-2, 0), Collider.Box(new Vector2(4, 4), 5, All));
        host.Put("far", new Vector2(100, 0), Collider.Circle(5, 3, All, trigger: true));
        var found = new List<Collider>();
        host.Steps();

        host.Scene.Contacts.OverlapCircle(Vector2.Zero, 1f, 1u << 3 | 1u << 5, found);

        Assert.Equal(new[] { "a", "wall" }, found.Select(c => c.GameObject.Name).Order());
        Assert.Contains(a.Get<Collider>()!, found);
    }

    /// <summary>Removes what it touches and spawns a replacement from inside the handler.</summary>
    private sealed class Eater : Behaviour
    {
        public int Eaten;

        public override void OnTriggerEnter(Collider other)
        {
            Eaten++;
            Scene.Remove(other.GameObject);
            var o = new GameObject("spawned") { Position = new Vector3(500, 0, 0) };
            o.Add(Collider.Circle(3, 1, 1u, trigger: true));
            Scene.Add(o);
        }
    }

    [Fact]
    public void Handlers_may_remove_and_spawn_objects_while_events_are_delivered()
    {
        var host = TestScene.Load();
        var eater = new Eater();
        host.Put("mouth", Vector2.Zero, Collider.Circle(50, 0, All, trigger: true), eater);
        var logs = new List<ContactLog>();
        for (var i = 0; i < 20; i++)
        {
            var log = new ContactLog();
            logs.Add(log);
            host.Put($"food{i}", new Vector2(i, 0), Collider.Circle(1, 1, 1u, trigger: true), log);
        }

        host.Steps(3);

        Assert.Equal(20, eater.Eaten);
        // Each food heard its own begin (same step) and nothing after it was removed.
        Assert.All(logs, l => Assert.Equal(["TriggerEnter mouth"], l.Lines));
        Assert.Equal(21, host.Scene.Contacts.Count);
        Assert.Equal(0, host.Scene.Contacts.ContactCount);
    }
}
