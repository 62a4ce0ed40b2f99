using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>
/// Contact events collected during a step (or a removal) and delivered afterwards, so that handlers may spawn,
/// remove and change objects freely. Each event goes to both colliders' objects and to their bodies' objects.
/// </summary>
internal sealed class ContactEvents : IContactSink
{
    private enum Phase : byte { Enter, Stay, Exit }

    private readonly struct Event
    {
        public readonly Phase Phase;
        public readonly bool Trigger;
        public readonly Collider A;
        public readonly Body? BodyA;
        public readonly Collider B;
        public readonly Body? BodyB;

        public Event(Phase phase, bool trigger, Collider a, Body? bodyA, Collider b, Body? bodyB)
        {
            Phase = phase;
            Trigger = trigger;
            A = a;
            BodyA = bodyA;
            B = b;
            BodyB = bodyB;
        }
    }

    private readonly List<Event> _exits = new();
    private readonly List<Event> _contacts = new();

    /// <summary>Queues the begin of a contact.</summary>
    public void Enter(bool trigger, ColliderTable t, int a, int b) =>
        _contacts.Add(new Event(Phase.Enter, trigger, t.Colliders[a]!, t.Bodies[a], t.Colliders[b]!, t.Bodies[b]));

    /// <summary>Queues one more step of an ongoing contact (the pair layer asks only for stays someone hears).</summary>
    public void Stay(bool trigger, ColliderTable t, int a, int b) =>
        _contacts.Add(new Event(Phase.Stay, trigger, t.Colliders[a]!, t.Bodies[a], t.Colliders[b]!, t.Bodies[b]));

    /// <summary>Queues the end of a contact.</summary>
    public void Exit(bool trigger, ColliderTable t, int a, int b) =>
        _exits.Add(new Event(Phase.Exit, trigger, t.Colliders[a]!, t.Bodies[a], t.Colliders[b]!, t.Bodies[b]));

    /// <summary>Delivers everything queued: ends first, then begins and stays, each in the order found (anything
    /// queued meanwhile is delivered in the same round).</summary>
    public void Deliver()
    {
        try
        {
            int exits = 0, contacts = 0;
            while (exits < _exits.Count || contacts < _contacts.Count)
            {
                while (exits < _exits.Count) Send(_exits[exits++]);
                while (contacts < _contacts.Count) Send(_contacts[contacts++]);
            }
        }
        finally
        {
            _exits.Clear();
            _contacts.Clear();
        }
    }

    private static void Send(in Event e)
    {
        SendToSide(e.Phase, e.Trigger, e.A, e.BodyA, e.B);
        SendToSide(e.Phase, e.Trigger, e.B, e.BodyB, e.A);
    }

    private static void SendToSide(Phase phase, bool trigger, Collider self, Body? body, Collider other)
    {
        var own = self.GameObject;
        SendToObject(own, phase, trigger, other);
        var owner = body?.GameObject;
        if (owner is not null && !ReferenceEquals(owner, own)) SendToObject(owner, phase, trigger, other);
    }

    private static void SendToObject(GameObject o, Phase phase, bool trigger, Collider other)
    {
        // Removed objects hear nothing more (an object only scheduled for removal still does, until the removal takes
        // effect). An end still reaches an inactive object so that its lists stay true; a begin or stay does not
        // (a handler earlier in this round may have deactivated it).
        if (o.IsGone) return;
        if (phase != Phase.Exit && !o.ActiveInHierarchy) return;
        var listeners = o.ContactListeners;
        if (listeners is null) return;
        var wanted = HandlerOf(phase, trigger);
        if ((listeners.Any & wanted) == 0) return;
        for (var i = 0; i < listeners.Count; i++)
        {
            if ((listeners.HandlesAt(i) & wanted) == 0) continue;
            var b = listeners.BehaviourAt(i);
            if (!b.Awoken) continue;
            switch (wanted)
            {
                case ContactHandlers.TriggerEnter: b.OnTriggerEnter(other); break;
                case ContactHandlers.TriggerStay: b.OnTriggerStay(other); break;
                case ContactHandlers.TriggerExit: b.OnTriggerExit(other); break;
                case ContactHandlers.CollisionEnter: b.OnCollisionEnter(other); break;
                case ContactHandlers.CollisionStay: b.OnCollisionStay(other); break;
                default: b.OnCollisionExit(other); break;
            }
        }
    }

    private static ContactHandlers HandlerOf(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, true) => ContactHandlers.TriggerEnter,
        (Phase.Stay, true) => ContactHandlers.TriggerStay,
        (Phase.Exit, true) => ContactHandlers.TriggerExit,
        (Phase.Enter, false) => ContactHandlers.CollisionEnter,
        (Phase.Stay, false) => ContactHandlers.CollisionStay,
        _ => ContactHandlers.CollisionExit,
    };
}

/// <summary>Where the pair layer queues the begins, stays and ends it finds (the events of a scene, or a test's log).</summary>
internal interface IContactSink
{
    /// <summary>The begin of a contact.</summary>
    void Enter(bool trigger, ColliderTable t, int a, int b);

    /// <summary>One more step of an ongoing contact.</summary>
    void Stay(bool trigger, ColliderTable t, int a, int b);

    /// <summary>The end of a contact.</summary>
    void Exit(bool trigger, ColliderTable t, int a, int b);
}
