/*
 * Enforces rules about the program's structure that no single class can check for itself. The two
 * dependency tests work purely by reflection on assemblies and types, while the other three build
 * a TestGame and inspect the scene it loaded. Both the button and the layout check name the
 * offending object when they fail. The accessor test clears static controller references one at a
 * time and relies on each accessor to put its own back.
 */
using System.Reflection;
using Barrage.Engine.Ui;

namespace Barrage.Game.Tests;

[Collection("Scene")]
public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Barrage.Engine")]
    [InlineData("Barrage.Game")]
    public void Only_the_desktop_host_references_the_drawing_library(string assembly)
    {
        // Only direct references are listed, so a library reached through another assembly does
        // not show up here. A missing name becomes an empty string, which keeps StartsWith from
        // failing on null.
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(references, name => name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }

    // What each folder of the game may not use besides itself: common/ sits at the bottom, and only the scene data uses scene/.
    [Theory]
    [InlineData("Barrage.Game.Common", "Barrage.Game")]
    [InlineData("Barrage.Game", "Barrage.Game.Scene")]
    public void A_folder_of_the_game_uses_only_what_lies_below_it(string users, string forbidden)
    {
        // The added dot keeps a longer sibling name out: Barrage.Game.Common.X is in
        // Barrage.Game.Common, but Barrage.Game.Commons is not.
        static bool In(string? ns, string name) => ns is not null && (ns == name || ns.StartsWith(name + ".", StringComparison.Ordinal));
        // Uses within the same namespace are dropped because the forbidden name can cover the user
        // itself: Common lies inside Barrage.Game, and Scene types count as users of Scene.
        var offences = typeof(global::Barrage.Game.Core.Luoji).Assembly.GetTypes()
            .Where(t => In(t.Namespace, users))
            .SelectMany(t => TypeReferences.Of(t)
                .Where(used => In(used.Namespace, forbidden) && used.Namespace != t.Namespace)
                .Select(used => $"{t.FullName} uses {used.FullName}"))
            .Distinct()
            .ToList();
        Assert.Empty(offences);
    }

    [Fact]
    public void Every_button_of_the_scene_runs_a_named_operation()
    {
        var game = new TestGame();
        Assert.All(game.Scene.Ui.Buttons, b => Assert.False(string.IsNullOrEmpty(b.Operation), b.GameObject.Name));
    }

    [Fact]
    public void Every_screen_element_lies_inside_the_reference_screen()
    {
        var game = new TestGame();
        foreach (var canvas in game.Scene.Ui.Canvases)
        {
            foreach (var e in Elements(canvas.GameObject))
            {
                var p = e.ScreenPosition;
                // The right and bottom edges get half a unit of slack over 1280 by 720: x 1000
                // with width 280.4 passes, width 281 does not.
                Assert.True(p.X >= 0 && p.Y >= 0 && p.X + e.Size.X <= 1280.5f && p.Y + e.Size.Y <= 720.5f,
                    $"{e.GameObject.Name} at {p} size {e.Size} leaves the screen");
            }
        }
    }

    [Fact]
    public void Every_controller_accessor_finds_its_single_instance_when_the_reference_is_unset()
    {
        var game = new TestGame();
        // Skipping special names matters, since the getter of the static reference is itself a
        // public static parameterless method returning the type.
        var controllers = Controllers.References()
            .Select(c => (c.type, c.reference, accessor: c.type.GetMethods(BindingFlags.Public | BindingFlags.Static).FirstOrDefault(m => !m.IsSpecialName && m.ReturnType == c.type && m.GetParameters().Length == 0)))
            .Where(c => c.accessor is not null)
            .ToList();
        // Without this check the loop would pass silently if the reflection matched nothing.
        Assert.NotEmpty(controllers);
        foreach (var (type, reference, accessor) in controllers)
        {
            // Per-object references (the newest aircraft, shell …) may point at an object removed since.
            if (reference.GetValue(null) is not Engine.Scene.Behaviour live || live.IsGone) continue;
            Assert.Same(game.Scene, live.Scene);
            // With the reference cleared, the accessor must search for the instance and also store
            // it back, which the two following assertions check.
            reference.SetValue(null, null);
            Assert.Same(live, accessor!.Invoke(null, null));
            Assert.Same(live, reference.GetValue(null));
        }
    }

    /// <summary>
    /// Walks depth first without looking at active flags, so elements of closed panels are measured
    /// too.
    /// </summary>
    private static IEnumerable<UiElement> Elements(Engine.Scene.GameObject o)
    {
        foreach (var c in o.Components.OfType<UiElement>()) yield return c;
        foreach (var child in o.Children)
        foreach (var e in Elements(child))
            yield return e;
    }
}
