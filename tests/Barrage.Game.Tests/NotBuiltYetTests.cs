using System.Reflection;
using System.Xml.Linq;
using Barrage.Game.Core;

namespace Barrage.Game.Tests;

/// <summary>
/// The operations whose rules are still to come. Each is empty and says so with the same marker in its doc
/// comment; the one list below is the whole set, so building one removes its line here.
/// </summary>
public sealed class NotBuiltYetTests
{
    private const string Marker = "Not built yet.";

    private static readonly string[] NotBuiltYet =
    [
    ];

    // Empty on purpose, as the rules say: not waiting for anything.
    private static readonly string[] EmptyByRule = ["Barrage.Game.Core.Luoji.End_Value"];

    [Fact]
    public void Every_empty_operation_is_listed_here_and_marked_and_every_marked_one_is_empty()
    {
        var empty = PublicOperations().Where(IsEmpty).Select(Name).Except(EmptyByRule).Order(StringComparer.Ordinal).ToList();
        var marked = MarkedMembers().Order(StringComparer.Ordinal).ToList();

        Assert.Equal(NotBuiltYet.Order(StringComparer.Ordinal), empty);
        Assert.Equal(NotBuiltYet.Order(StringComparer.Ordinal), marked);
    }

    private static IEnumerable<MethodInfo> PublicOperations() =>
        typeof(Luoji).Assembly.GetTypes().SelectMany(t =>
            t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => !m.IsSpecialName && !m.IsAbstract);

    // A void method whose body is only a return (a debug build adds one no-op before it).
    private static bool IsEmpty(MethodInfo m) =>
        m.ReturnType == typeof(void) && m.GetMethodBody()?.GetILAsByteArray() is { Length: <= 2 } il && il[^1] == 0x2A && (il.Length == 1 || il[0] == 0x00);

    private static string Name(MethodInfo m) => $"{m.DeclaringType!.FullName}.{m.Name}";

    // Members of the game's doc file whose remarks carry the marker ("M:Type.Method" without parameters).
    private static IEnumerable<string> MarkedMembers()
    {
        var doc = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "Barrage.Game.xml"));
        return doc.Descendants("member")
            .Where(m => (string?)m.Element("remarks") is { } r && r.Trim() == Marker)
            .Select(m => ((string)m.Attribute("name")!)[2..].Split('(')[0]);
    }
}
