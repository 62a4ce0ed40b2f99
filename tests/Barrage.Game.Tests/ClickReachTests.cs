using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests;

/// <summary>A lint of the layout: whatever panel is open, no button a player can see fails to take a click, unless a lock says so.</summary>
[Collection("Scene")]
public sealed class ClickReachTests
{
    public static TheoryData<string, (string Key, int Value)[]> Saves => new()
    {
        { "a new game", [] },
        // Far enough on that every weapon card, the summon's buttons and the rebirth markers are unlocked.
        { "a long game", [("guanka", 20_000), ("pyLV", 400), ("liubaicishu", 12), ("zhuanshengcishu", 5), ("ts", 2_000_000_000)] },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void With_each_panel_open_every_shown_button_takes_a_click_or_lies_under_a_shown_lock(string save, (string Key, int Value)[] keys)
    {
        var game = GameKit.FromSave(keys);
        game.Frames();
        var hud = game.Scene.Find("Hud")!;
        var panels = hud.Children.Where(c => c.Get<Panel>() is not null && !c.ActiveSelf).ToList();
        var problems = new List<string>();
        Lint(game, $"{save}, no panel open", problems);

        // Every tab a player can click, clicked.
        var tabs = hud.FindChild(PanelLayout.ColumnName)!.Children.Where(c => c.ActiveInHierarchy && c.Get<Button>() is not null)
            .Select(c => c.Get<Button>()!.Operation).ToList();
        foreach (var tab in tabs)
        {
            game.Press(tab);
            game.Frames();
            Lint(game, $"{save}, {tab} pressed", problems);
        }

        // Panels whose tab comes with a later rule (or none), opened by hand one at a time.
        foreach (var panel in panels)
        {
            foreach (var other in panels) other.SetActive(ReferenceEquals(other, panel));
            Lint(game, $"{save}, {panel.Name} shown", problems);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Lint(TestGame game, string state, List<string> problems)
    {
        foreach (var b in game.Scene.Ui.Buttons)
        {
            if (!b.GameObject.ActiveInHierarchy) continue;
            var hit = game.Scene.Ui.HitTest(b.ScreenPosition + b.Size / 2f);
            if (ReferenceEquals(hit, b) || hit is LockOverlay || HiddenWholeUnder(b)) continue;
            problems.Add($"{state}: {b.Operation} at {b.ScreenPosition} is covered by {Name(hit)}");
        }
    }

    // The tank's buttons sit at the foot of the open-panel area: an open panel drawn after them hides them whole,
    // and a button a player cannot see is no button that looks pressable and is not.
    private static bool HiddenWholeUnder(Button b)
    {
        var order = new List<UiElement>();
        foreach (var canvas in b.Scene.Ui.Canvases)
            if (canvas.GameObject.ActiveInHierarchy) InDrawOrder(canvas.GameObject, order);
        var q = b.ScreenPosition;
        return order.Skip(order.IndexOf(b) + 1).OfType<Panel>().Any(panel =>
        {
            var p = panel.ScreenPosition;
            return panel.TakesClicks && q.X >= p.X && q.Y >= p.Y && q.X + b.Size.X <= p.X + panel.Size.X && q.Y + b.Size.Y <= p.Y + panel.Size.Y;
        });
    }

    private static void InDrawOrder(GameObject o, List<UiElement> order)
    {
        if (!o.ActiveSelf) return;
        order.AddRange(o.Components.OfType<UiElement>());
        foreach (var child in o.Children) InDrawOrder(child, order);
    }

    private static string Name(UiElement? e) => e is null ? "nothing (outside every canvas)" : $"{e.GetType().Name} {e.GameObject.Name}";
}
