using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Barrage.Benchmarks;

/// <summary>
/// The shared workload: sensor circles of radius 5 drifting over a 2000x2000 field with velocities within ±50,
/// wrapping at the edges, stepped by 0.02 s. Built the same way (same seed) for our contact layer and for Aether.
/// </summary>
internal sealed class ContactsFieldWorkload
{
    public const float Field = 2000f;
    public const float Radius = 5f;
    public const float Step = 0.02f;

    private readonly Vector2[] _start;
    private readonly Vector2[] _velocity;

    public ContactsFieldWorkload(int count, int seed = 7)
    {
        var random = new GameRandom(seed);
        _start = new Vector2[count];
        _velocity = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            _start[i] = new Vector2(random.Range(0f, Field), random.Range(0f, Field));
            _velocity[i] = new Vector2(random.Range(-50f, 50f), random.Range(-50f, 50f));
        }
    }

    public int Count => _start.Length;

    /// <summary>Our side: one scene object with a trigger circle and a counter per circle.</summary>
    public sealed class Ours
    {
        private readonly SceneHost _host;
        private readonly GameObject[] _objects;
        private readonly Vector2[] _position;
        private readonly Vector2[] _velocity;

        public Ours(ContactsFieldWorkload w)
        {
            _host = ContactsBenchScene.Empty();
            _objects = new GameObject[w.Count];
            _position = (Vector2[])w._start.Clone();
            _velocity = w._velocity;
            for (var i = 0; i < w.Count; i++)
            {
                var o = new GameObject("c") { Position = new Vector3(_position[i], 0f) };
                o.Add(Collider.Circle(Radius, 0, 1u, trigger: true));
                o.Add(new ContactCounter(Tally));
                _objects[i] = _host.Scene.Add(o);
            }

            // Aether reports the contacts of the starting positions on its first step; so do we.
            _host.Scene.Contacts.Step();
        }

        public ContactTally Tally { get; } = new();

        public void Advance()
        {
            Drift(_position, _velocity);
            for (var i = 0; i < _objects.Length; i++) _objects[i].Position = new Vector3(_position[i], 0f);

            _host.Scene.Contacts.Step();
        }
    }

    /// <summary>Aether's side: one dynamic body with a sensor circle per circle, gravity off, sleeping off.</summary>
    public sealed class Aether
    {
        private readonly AetherWorld _world;
        private readonly nkast.Aether.Physics2D.Dynamics.Body[] _bodies;

        public Aether(ContactsFieldWorkload w)
        {
            _world = new AetherWorld(new AetherVector(0f, 0f));
            _bodies = new nkast.Aether.Physics2D.Dynamics.Body[w.Count];
            for (var i = 0; i < w.Count; i++)
            {
                var body = _world.CreateBody(new AetherVector(w._start[i].X, w._start[i].Y), 0f, AetherBodyType.Dynamic);
                body.SleepingAllowed = false;
                body.LinearVelocity = new AetherVector(w._velocity[i].X, w._velocity[i].Y);
                var fixture = body.CreateCircle(Radius, 1f);
                fixture.IsSensor = true;
                fixture.OnCollision += (_, _, _) =>
                {
                    Tally.Begins++;
                    return true;
                };
                fixture.OnSeparation += (_, _, _) => Tally.Ends++;
                _bodies[i] = body;
            }
        }

        public ContactTally Tally { get; } = new();

        public void Advance()
        {
            _world.Step(Step);
            foreach (var body in _bodies)
            {
                var p = body.Position;
                var wrapped = new AetherVector(Wrap(p.X), Wrap(p.Y));
                if (wrapped != p) body.Position = wrapped;
            }
        }
    }

    /// <summary>
    /// The plain reference: a uniform grid of 20-unit cells rebuilt each step (a list per cell), each circle tested
    /// against the circles of its own and the eight neighbouring cells, the touching pairs kept in a hash set and diffed
    /// against the last step's set for the begins and ends.
    /// </summary>
    public sealed class PlainGrid
    {
        private const float Cell = 20f;
        private const int Cells = (int)(Field / Cell);

        private readonly Vector2[] _position;
        private readonly Vector2[] _velocity;
        private readonly List<int>[] _cells = new List<int>[Cells * Cells];
        private HashSet<long> _pairs = new();
        private HashSet<long> _last = new();

        public PlainGrid(ContactsFieldWorkload w)
        {
            _position = (Vector2[])w._start.Clone();
            _velocity = w._velocity;
            for (var i = 0; i < _cells.Length; i++) _cells[i] = new List<int>();
            Detect();
        }

        public ContactTally Tally { get; } = new();

        public void Advance()
        {
            Drift(_position, _velocity);
            Detect();
        }

        private void Detect()
        {
            foreach (var cell in _cells) cell.Clear();
            for (var i = 0; i < _position.Length; i++) _cells[CellOf(_position[i].Y) * Cells + CellOf(_position[i].X)].Add(i);
            (_last, _pairs) = (_pairs, _last);
            _pairs.Clear();
            const float reach = 2 * Radius;
            for (var i = 0; i < _position.Length; i++)
            {
                var cx = CellOf(_position[i].X);
                var cy = CellOf(_position[i].Y);
                for (var y = Math.Max(cy - 1, 0); y <= Math.Min(cy + 1, Cells - 1); y++)
                for (var x = Math.Max(cx - 1, 0); x <= Math.Min(cx + 1, Cells - 1); x++)
                    foreach (var j in _cells[y * Cells + x])
                        if (j > i && Vector2.DistanceSquared(_position[i], _position[j]) < reach * reach)
                            _pairs.Add(((long)i << 32) | (uint)j);
            }

            foreach (var pair in _pairs)
                if (!_last.Contains(pair)) Tally.Begins += 2;
            foreach (var pair in _last)
                if (!_pairs.Contains(pair)) Tally.Ends += 2;
        }

        private static int CellOf(float v) => Math.Clamp((int)(v / Cell), 0, Cells - 1);
    }

    // One step of every circle along its velocity, wrapping at the field's edges.
    private static void Drift(Vector2[] position, Vector2[] velocity)
    {
        for (var i = 0; i < position.Length; i++)
        {
            var p = position[i];
            p.X = Wrap(p.X + Step * velocity[i].X);
            p.Y = Wrap(p.Y + Step * velocity[i].Y);
            position[i] = p;
        }
    }

    private static float Wrap(float v) => v < 0f ? v + Field : v >= Field ? v - Field : v;
}
