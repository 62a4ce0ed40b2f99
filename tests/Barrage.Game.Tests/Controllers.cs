using System.Reflection;
using Barrage.Engine.Scene;

namespace Barrage.Game.Tests;

/// <summary>The game's controller types and their class-wide single-instance references (`_luoji` …).</summary>
public static class Controllers
{
    /// <summary>Every behaviour type of the game with a public static reference to its own type whose name starts with '_'.</summary>
    public static IReadOnlyList<(Type type, PropertyInfo reference)> References() =>
        typeof(global::Barrage.Game.Core.Luoji).Assembly.GetTypes()
            .Where(t => typeof(Behaviour).IsAssignableFrom(t) && !t.IsAbstract)
            .Select(t => (type: t, reference: t.GetProperties(BindingFlags.Public | BindingFlags.Static)
                .FirstOrDefault(p => p.Name.StartsWith('_') && p.PropertyType == t)))
            .Where(c => c.reference is not null)
            .Select(c => (c.type, c.reference!))
            .ToList();
}
