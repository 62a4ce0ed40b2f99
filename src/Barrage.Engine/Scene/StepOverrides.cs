using System.Collections.Concurrent;
using System.Reflection;

namespace Barrage.Engine.Scene;

/// <summary>Which per-frame and physics steps a behaviour type overrides, found once per type.</summary>
/// <remarks>Most behaviours override only one of the two steps (or neither), so the scene steps only those that do.</remarks>
internal static class StepOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool FixedUpdate)> ByType = new();

    /// <summary>True when the behaviour's type overrides <see cref="Behaviour.Update"/>.</summary>
    public static bool Update(Behaviour b) => Of(b.GetType()).Update;

    /// <summary>True when the behaviour's type overrides <see cref="Behaviour.FixedUpdate"/>.</summary>
    public static bool FixedUpdate(Behaviour b) => Of(b.GetType()).FixedUpdate;

    private static (bool Update, bool FixedUpdate) Of(Type type) =>
        ByType.GetOrAdd(type, static t => (Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.FixedUpdate))));

    private static bool Overrides(Type type, string step) => Overrides(type, step, typeof(float));

    /// <summary>True when <paramref name="type"/> overrides the behaviour method of that name taking one <paramref name="parameter"/>.</summary>
    public static bool Overrides(Type type, string method, Type parameter) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [parameter])!.DeclaringType != typeof(Behaviour);
}
