using System.Collections.Concurrent;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>The contact handlers a behaviour overrides, one bit each.</summary>
[Flags]
internal enum ContactHandlers : byte
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary><see cref="Behaviour.OnTriggerEnter"/>.</summary>
    TriggerEnter = 1,

    /// <summary><see cref="Behaviour.OnTriggerStay"/>.</summary>
    TriggerStay = 2,

    /// <summary><see cref="Behaviour.OnTriggerExit"/>.</summary>
    TriggerExit = 4,

    /// <summary><see cref="Behaviour.OnCollisionEnter"/>.</summary>
    CollisionEnter = 8,

    /// <summary><see cref="Behaviour.OnCollisionStay"/>.</summary>
    CollisionStay = 16,

    /// <summary><see cref="Behaviour.OnCollisionExit"/>.</summary>
    CollisionExit = 32,

    /// <summary>Either stay handler: a touching pair's stay is queued only when some side has one.</summary>
    Stays = TriggerStay | CollisionStay,
}

/// <summary>
/// The behaviours of one object that handle some contact event, in component order, with the handlers each has.
/// An event then reaches only those that handle it: a crowd delivers thousands of events a step, and asking every
/// component of both objects whether it is a behaviour, then calling its empty handler, was much of their cost.
/// </summary>
internal sealed class ContactListeners
{
    private static readonly ConcurrentDictionary<Type, ContactHandlers> ByType = new();

    private Behaviour[] _behaviours = new Behaviour[2];
    private ContactHandlers[] _handles = new ContactHandlers[2];

    /// <summary>Number of listening behaviours.</summary>
    public int Count { get; private set; }

    /// <summary>The handlers any of the behaviours has.</summary>
    public ContactHandlers Any { get; private set; }

    /// <summary>Listening behaviour <paramref name="i"/> (in component order).</summary>
    public Behaviour BehaviourAt(int i) => _behaviours[i];

    /// <summary>The handlers of listening behaviour <paramref name="i"/>.</summary>
    public ContactHandlers HandlesAt(int i) => _handles[i];

    /// <summary>The stay handlers some behaviour of <paramref name="o"/> has.</summary>
    public static ContactHandlers StaysOf(GameObject? o) => (o?.ContactListeners?.Any ?? ContactHandlers.None) & ContactHandlers.Stays;

    /// <summary>
    /// Adds <paramref name="b"/> (just added to <paramref name="o"/>) to the object's listeners when it handles a contact
    /// event; true when it brings a stay handler the object had not had.
    /// </summary>
    public static bool Note(GameObject o, Behaviour b)
    {
        var handles = Of(b.GetType());
        if (handles == ContactHandlers.None) return false;
        var newStays = (handles & ~StaysOf(o) & ContactHandlers.Stays) != 0;
        var listeners = o.ContactListeners ??= new ContactListeners();
        if (listeners.Count == listeners._behaviours.Length)
        {
            Array.Resize(ref listeners._behaviours, listeners.Count * 2);
            Array.Resize(ref listeners._handles, listeners.Count * 2);
        }

        listeners._behaviours[listeners.Count] = b;
        listeners._handles[listeners.Count] = handles;
        listeners.Count++;
        listeners.Any |= handles;
        return newStays;
    }

    /// <summary>The contact handlers the type overrides.</summary>
    public static ContactHandlers Of(Type type) => ByType.GetOrAdd(type, static t =>
        Bit(t, nameof(Behaviour.OnTriggerEnter), ContactHandlers.TriggerEnter)
        | Bit(t, nameof(Behaviour.OnTriggerStay), ContactHandlers.TriggerStay)
        | Bit(t, nameof(Behaviour.OnTriggerExit), ContactHandlers.TriggerExit)
        | Bit(t, nameof(Behaviour.OnCollisionEnter), ContactHandlers.CollisionEnter)
        | Bit(t, nameof(Behaviour.OnCollisionStay), ContactHandlers.CollisionStay)
        | Bit(t, nameof(Behaviour.OnCollisionExit), ContactHandlers.CollisionExit));

    private static ContactHandlers Bit(Type type, string method, ContactHandlers bit) =>
        StepOverrides.Overrides(type, method, typeof(Collider)) ? bit : ContactHandlers.None;
}
