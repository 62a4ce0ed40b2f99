using System.Collections.Concurrent;
using System.Reflection;

namespace Barrage.Engine.Scene;

/// <summary>Which per-frame and physics steps, and which contact-stay handlers, a behaviour type overrides, found once per type.</summary>
/// <remarks>Most behaviours override only one of the two steps (or neither), so the scene steps only those that do;
/// almost none handle stays, so a touching pair's stay is queued only when some side has a handler.</remarks>
internal static class StepOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool FixedUpdate)> ByType = new();
    private static readonly ConcurrentDictionary<Type, StayHandlers> StaysByType = new();

    /// <summary>True when the behaviour's type overrides <see cref="Behaviour.Update"/>.</summary>
    public static bool Update(Behaviour b) => Of(b.GetType()).Update;

    /// <summary>True when the behaviour's type overrides <see cref="Behaviour.FixedUpdate"/>.</summary>
    public static bool FixedUpdate(Behaviour b) => Of(b.GetType()).FixedUpdate;

    /// <summary>The stay handlers the behaviour's type overrides.</summary>
    public static StayHandlers Stays(Behaviour b) => StaysByType.GetOrAdd(b.GetType(), static t =>
        (Overrides(t, nameof(Behaviour.OnTriggerStay), typeof(Physics.Collider)) ? StayHandlers.Trigger : StayHandlers.None)
        | (Overrides(t, nameof(Behaviour.OnCollisionStay), typeof(Physics.Collider)) ? StayHandlers.Collision : StayHandlers.None));

    private static (bool Update, bool FixedUpdate) Of(Type type) =>
        ByType.GetOrAdd(type, static t => (Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.FixedUpdate))));

    private static bool Overrides(Type type, string step) => Overrides(type, step, typeof(float));

    private static bool Overrides(Type type, string method, Type parameter) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [parameter])!.DeclaringType != typeof(Behaviour);
}

/// <summary>Which contact-stay handlers the behaviours of an object have.</summary>
[Flags]
internal enum StayHandlers : byte
{
    /// <summary>None.</summary>
    None = 0,

    /// <summary><see cref="Behaviour.OnTriggerStay"/>.</summary>
    Trigger = 1,

    /// <summary><see cref="Behaviour.OnCollisionStay"/>.</summary>
    Collision = 2,
}
