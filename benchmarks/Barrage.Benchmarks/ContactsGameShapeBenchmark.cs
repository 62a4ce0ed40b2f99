/*
 * Measures one physics step over a synthetic battlefield built on an empty in-memory scene. SetUp
 * places walls, obstacles, movers and drifting triggers, then runs StepOnce to settle them. Step
 * times that same StepOnce, which repositions the movers and drifters before calling
 * Contacts.Step, so the figure includes the repositioning as well as the contact work. State
 * carries on from one step to the next, and the fixed random seed gives the same layout for a
 * given coin count.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;

namespace Barrage.Benchmarks;

/// <summary>
/// One physics step of a scene shaped like a busy battle: 2,000 mixed colliders (walls and obstacles, the ship with its
/// attraction range and detection area, a tank and summoned units pushed by walls, aircraft, shells, projectiles)
/// plus thousands of coins that meet only the ship and its attraction range.
/// </summary>
[MemoryDiagnoser]
public class ContactsGameShapeBenchmark
{
    /// <summary>
    /// Layer numbers, used as bit positions by Bits, so each must stay below 32. Pairs meant to
    /// meet name each other in their masks, as Coin and Range do.
    /// </summary>
    private const int Wall = 0, Ship = 1, Range = 2, Detect = 3, Summon = 4, Enemy = 5, Bullet = 6, Coin = 7, Shell = 8;
    private const float Arena = 700f;

    /// <summary>
    /// Velocities are in units per second; StepOnce scales them by the fixed step.
    /// </summary>
    private readonly List<(GameObject o, Vector2 velocity)> _drifting = new();
    /// <summary>
    /// The ship must be added first, because StepOnce steers index 0 on a circle and lets the rest
    /// wander.
    /// </summary>
    private readonly List<Body> _movers = new();
    private SceneHost _host = null!;
    private GameRandom _random = null!;
    private int _step;

    [Params(5_000, 24_000)]
    public int Coins { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = ContactsBenchScene.Empty();
        _random = new GameRandom(3);
        var tally = new ContactTally();
        var colliders = 0;

        // The arena's four walls, 40 thick, in pieces of 140, and 160 obstacles: 200 static solids.
        for (var i = 0; i < 10; i++)
        {
            // Centres run from -630 to 630, so ten pieces of 140 cover -700 to 700 without gaps.
            var along = -Arena + 70f + i * 140f;
            Put(new Vector2(along, Arena + 20f), Collider.Box(new Vector2(140, 40), Wall, All));
            Put(new Vector2(along, -Arena - 20f), Collider.Box(new Vector2(140, 40), Wall, All));
            Put(new Vector2(Arena + 20f, along), Collider.Box(new Vector2(40, 140), Wall, All));
            Put(new Vector2(-Arena - 20f, along), Collider.Box(new Vector2(40, 140), Wall, All));
        }

        for (var i = 0; i < 160; i++)
            Put(Anywhere(), i % 2 == 0 ? Collider.Circle(_random.Range(20f, 40f), Wall, All) : Collider.Box(new Vector2(60, 40), Wall, All));
        colliders += 200;

        // The ship with its attraction range and detection area, the tank and 20 summoned units: movers.
        var ship = Mover(new Vector2(0, 0), Collider.Circle(20, Ship, Bits(Wall, Coin, Shell, Summon)), tally);
        AddChild(ship, Collider.Circle(300, Range, Bits(Coin), trigger: true), tally);
        AddChild(ship, Collider.Circle(500, Detect, Bits(Enemy), trigger: true), tally);
        Mover(new Vector2(400, 400), Collider.Box(new Vector2(60, 60), Enemy, Bits(Wall, Bullet, Detect)), tally);
        for (var i = 0; i < 20; i++) Mover(Anywhere(), Collider.Circle(15, Summon, Bits(Wall, Ship, Summon, Shell)), tally);
        // Three colliders for the ship and its two children, one for the tank and 20 for the
        // units.
        colliders += 24;

        // 300 aircraft, 200 shells and the projectiles that fill up the 2,000.
        for (var i = 0; i < 300; i++) Drift(Collider.Circle(20, Enemy, Bits(Bullet, Detect), trigger: true), 60f, tally, withBody: true);
        for (var i = 0; i < 200; i++) Drift(Collider.Circle(4, Shell, Bits(Ship, Summon), trigger: true), 200f, tally);
        colliders += 500;
        // 200 + 24 + 500 = 724 colliders exist by now, so this adds 1,276 projectiles.
        for (var i = colliders; i < 2000; i++) Drift(Collider.Circle(4, Bullet, Bits(Enemy), trigger: true), 400f, tally);

        for (var i = 0; i < Coins; i++) Drift(Collider.Circle(8, Coin, Bits(Ship, Range), trigger: true), 10f, tally);

        // Lets the burst of first contacts pass before anything is timed.
        for (var i = 0; i < 50; i++) StepOnce();
    }

    [Benchmark]
    public void Step() => StepOnce();

    private void StepOnce()
    {
        _step++;
        // The ship circles the centre; the other movers wander and run into walls and each other.
        var angle = _step * 0.01f;
        // At 0.01 radians a step and radius 250 the ship moves about 2.5 units a step, after a
        // first jump from the centre.
        _movers[0].MovePosition(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 250f);
        for (var i = 1; i < _movers.Count; i++)
        {
            var o = _movers[i].GameObject;
            // The index shifts the phase, so movers don't wander in unison; each axis changes by
            // at most 4.
            _movers[i].MovePosition(o.Position2 + new Vector2(MathF.Sin(_step * 0.05f + i), MathF.Cos(_step * 0.03f + i)) * 4f);
        }

        foreach (var (o, v) in _drifting)
        {
            var p = o.Position;
            o.Position = new Vector3(WrapInArena(p.X + v.X * GameTime.FixedDeltaTime), WrapInArena(p.Y + v.Y * GameTime.FixedDeltaTime), 0f);
        }

        _host.Scene.Contacts.Step();
    }

    private const uint All = uint.MaxValue;

    private static uint Bits(params int[] layers)
    {
        // Bits(Ship, Range) gives 2 | 4 = 6.
        var mask = 0u;
        foreach (var l in layers) mask |= 1u << l;
        return mask;
    }

    private Vector2 Anywhere() => new(_random.Range(-Arena, Arena), _random.Range(-Arena, Arena));

    /// <summary>
    /// Shifts by one arena width, so 705 becomes -695; exactly 700 stays.
    /// </summary>
    private static float WrapInArena(float v) => v < -Arena ? v + 2f * Arena : v > Arena ? v - 2f * Arena : v;

    private GameObject Put(Vector2 at, params Component[] components)
    {
        var o = new GameObject("thing") { Position = new Vector3(at, 0f) };
        foreach (var c in components) o.Add(c);
        return _host.Scene.Add(o);
    }

    private GameObject Mover(Vector2 at, Collider collider, ContactTally tally)
    {
        var body = new Body { Kind = BodyKind.Mover };
        _movers.Add(body);
        return Put(at, body, collider, new ContactCounter(tally));
    }

    private static void AddChild(GameObject parent, Collider collider, ContactTally tally)
    {
        var child = parent.AddChild(new GameObject("part"));
        child.Add(collider);
        child.Add(new ContactCounter(tally));
    }

    /// <summary>
    /// Velocity is drawn before position, so swapping the two would change the seeded layout.
    /// </summary>
    private void Drift(Collider collider, float speed, ContactTally tally, bool withBody = false)
    {
        var velocity = new Vector2(_random.Range(-speed, speed), _random.Range(-speed, speed));
        var o = withBody ? Put(Anywhere(), new Body(), collider, new ContactCounter(tally)) : Put(Anywhere(), collider, new ContactCounter(tally));
        _drifting.Add((o, velocity));
    }
}
