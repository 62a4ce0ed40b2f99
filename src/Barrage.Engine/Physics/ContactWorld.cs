using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>
/// The contact layer of a scene: each physics step it applies body moves, pushes solid movers out of solids and
/// reports begin, stay and end of every overlapping pair. This first version compares every pair.
/// </summary>
public sealed class ContactWorld
{
    private readonly List<Collider> _colliders = new();
    private readonly Dictionary<(Collider, Collider), bool> _pairs = new();
    private readonly HashSet<(Collider, Collider)> _seen = new();
    private readonly List<(Collider a, Collider b, ContactPhase phase, bool trigger)> _events = new();

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Number of colliders in the world.</summary>
    public int Count => _colliders.Count;

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        foreach (var key in _pairs.Keys.ToList())
        {
            if (!ReferenceEquals(key.Item1, c) && !ReferenceEquals(key.Item2, c)) continue;
            var trigger = _pairs[key];
            _pairs.Remove(key);
            var other = ReferenceEquals(key.Item1, c) ? key.Item2 : key.Item1;
            Deliver(other, c, ContactPhase.Exit, trigger);
        }
    }

    /// <summary>One physics step: apply body moves, push movers out of solids, deliver begin, stay and end events.</summary>
    internal void Step(float dt)
    {
        _ = dt;
        foreach (var c in _colliders)
        {
            var body = c.GameObject.Get<Body>();
            if (body?.PendingMove is { } target)
            {
                var p = c.GameObject.Position;
                c.GameObject.Position = new Vector3(target, p.Z);
                body.PendingMove = null;
            }
        }

        _seen.Clear();
        _events.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!Live(a)) continue;
            for (var j = i + 1; j < _colliders.Count; j++)
            {
                var b = _colliders[j];
                if (!Live(b) || !a.Meets(b) || SameBody(a, b)) continue;
                if (!Overlap(a, b, out var push)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                if (!trigger) PushApart(a, b, push);
                var key = (a, b);
                _seen.Add(key);
                _events.Add((a, b, _pairs.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter, trigger));
                _pairs[key] = trigger;
            }
        }

        foreach (var (key, trigger) in _pairs.ToList())
        {
            if (_seen.Contains(key)) continue;
            _pairs.Remove(key);
            _events.Add((key.Item1, key.Item2, ContactPhase.Exit, trigger));
        }

        foreach (var (a, b, phase, trigger) in _events.ToList())
        {
            Deliver(a, b, phase, trigger);
            Deliver(b, a, phase, trigger);
        }
    }

    private static bool Live(Collider c) => c.Enabled && !c.IsGone && c.GameObject.ActiveInHierarchy;

    private static bool SameBody(Collider a, Collider b)
    {
        var ba = a.AttachedBody;
        return ba is not null && ReferenceEquals(ba, b.AttachedBody);
    }

    private static Vector2 Centre(Collider c)
    {
        var o = c.GameObject;
        return o.Position2 + o.Rotation.Apply(c.Offset * o.WorldScale);
    }

    // True when the two overlap; push is how far b must move (away from a) to separate.
    private static bool Overlap(Collider a, Collider b, out Vector2 push)
    {
        push = Vector2.Zero;
        var ca = Centre(a);
        var cb = Centre(b);
        var sa = a.GameObject.WorldScale;
        var sb = b.GameObject.WorldScale;
        if (a.Shape == ColliderShape.Circle && b.Shape == ColliderShape.Circle)
        {
            var d = cb - ca;
            var r = a.Radius * sa + b.Radius * sb;
            var len = d.Length();
            if (len >= r) return false;
            push = len > 1e-6f ? d / len * (r - len) : new Vector2(0, r);
            return true;
        }

        if (a.Shape == ColliderShape.Box && b.Shape == ColliderShape.Box)
        {
            var ha = a.Size * sa / 2;
            var hb = b.Size * sb / 2;
            var d = cb - ca;
            var ox = ha.X + hb.X - MathF.Abs(d.X);
            var oy = ha.Y + hb.Y - MathF.Abs(d.Y);
            if (ox <= 0 || oy <= 0) return false;
            push = ox < oy ? new Vector2(MathF.Sign(d.X == 0 ? 1 : d.X) * ox, 0) : new Vector2(0, MathF.Sign(d.Y == 0 ? 1 : d.Y) * oy);
            return true;
        }

        var box = a.Shape == ColliderShape.Box ? a : b;
        var circle = ReferenceEquals(box, a) ? b : a;
        var hit = CircleBox(Centre(circle), circle.Radius * circle.GameObject.WorldScale, Centre(box), box.Size * box.GameObject.WorldScale / 2, out var out_);
        // out_ moves the circle away from the box.
        push = ReferenceEquals(b, circle) ? out_ : -out_;
        return hit;
    }

    private static bool CircleBox(Vector2 c, float r, Vector2 bc, Vector2 half, out Vector2 push)
    {
        push = Vector2.Zero;
        var local = c - bc;
        var closest = Vector2.Clamp(local, -half, half);
        var d = local - closest;
        var dist = d.Length();
        if (dist >= r) return false;
        if (dist > 1e-6f)
        {
            push = d / dist * (r - dist);
            return true;
        }

        // Centre inside the box: leave by the nearest face.
        var dx = half.X - MathF.Abs(local.X);
        var dy = half.Y - MathF.Abs(local.Y);
        push = dx < dy ? new Vector2(MathF.Sign(local.X == 0 ? 1 : local.X) * (dx + r), 0) : new Vector2(0, MathF.Sign(local.Y == 0 ? 1 : local.Y) * (dy + r));
        return true;
    }

    private static void PushApart(Collider a, Collider b, Vector2 push)
    {
        var ma = IsMover(a);
        var mb = IsMover(b);
        if (ma && mb)
        {
            Move(a, -push / 2);
            Move(b, push / 2);
        }
        else if (mb) Move(b, push);
        else if (ma) Move(a, -push);
    }

    private static bool IsMover(Collider c) => c.AttachedBody is { Kind: BodyKind.Mover };

    private static void Move(Collider c, Vector2 by) => c.AttachedBody!.GameObject.Translate(by);

    private static void Deliver(Collider self, Collider other, ContactPhase phase, bool trigger)
    {
        if (self.IsGone) return;
        DeliverTo(self.GameObject, other, phase, trigger);
        var owner = self.AttachedBody?.GameObject;
        if (owner is not null && !ReferenceEquals(owner, self.GameObject)) DeliverTo(owner, other, phase, trigger);
    }

    private static void DeliverTo(GameObject target, Collider other, ContactPhase phase, bool trigger)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || !b.Started || b.IsGone) continue;
            switch (phase, trigger)
            {
                case (ContactPhase.Enter, true): b.OnTriggerEnter(other); break;
                case (ContactPhase.Stay, true): b.OnTriggerStay(other); break;
                case (ContactPhase.Exit, true): b.OnTriggerExit(other); break;
                case (ContactPhase.Enter, false): b.OnCollisionEnter(other); break;
                case (ContactPhase.Stay, false): b.OnCollisionStay(other); break;
                case (ContactPhase.Exit, false): b.OnCollisionExit(other); break;
            }
        }
    }
}
