namespace Barrage.Engine.Ui;

/// <summary>What became of a press by operation name.</summary>
public enum PressOutcome
{
    /// <summary>A click on the button's centre reached it and ran the operation.</summary>
    Pressed,

    /// <summary>No shown button runs the operation.</summary>
    NotShown,

    /// <summary>The button is shown, but the topmost element at its centre is another one (a lock, a panel, a button).</summary>
    Covered,

    /// <summary>The button is shown, but nothing takes a click at its centre (it lies outside every shown canvas or has no size).</summary>
    OutOfReach,
}

/// <summary>The result of a press by operation name: whether the button ran, and if not, why (with what covers it).</summary>
/// <param name="Outcome">What happened.</param>
/// <param name="Operation">The operation pressed.</param>
/// <param name="Cover">The element that took the click instead, when <see cref="PressOutcome.Covered"/>.</param>
public readonly record struct PressResult(PressOutcome Outcome, string Operation, UiElement? Cover = null)
{
    /// <summary>True when the button ran.</summary>
    public bool Pressed => Outcome == PressOutcome.Pressed;

    /// <summary>A sentence for logs and test failures saying what happened.</summary>
    public string Reason => Outcome switch
    {
        PressOutcome.Pressed => $"pressed {Operation}",
        PressOutcome.NotShown => $"no shown button runs {Operation}",
        PressOutcome.Covered => $"the button for {Operation} is covered by {Describe(Cover!)}",
        _ => $"the button for {Operation} takes no click at its centre (it lies outside every shown canvas or has no size)",
    };

    /// <inheritdoc />
    public override string ToString() => Reason;

    private static string Describe(UiElement e)
    {
        var kind = e switch
        {
            LockOverlay => "the lock",
            Panel => "the panel",
            Button => "the button",
            TextField => "the text field",
            DragArea => "the drag area",
            _ => "the element",
        };
        var parent = e.GameObject.Parent is { } p ? $" (in {p.Name})" : "";
        return $"{kind} {e.GameObject.Name}{parent}";
    }
}
