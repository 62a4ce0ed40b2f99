using System.Reflection;

namespace Barrage.Engine.Ui;

/// <summary>A button bound to a named operation: a click, or a test pressing it by that name, runs the operation.</summary>
public sealed class Button : UiElement
{
    private Action _action = static () => { };

    /// <summary>The name of the operation the button runs (tests and scripts press buttons by it).</summary>
    public string Operation { get; private set; } = "";

    /// <summary>The caption drawn on the button.</summary>
    public string Caption { get; set; } = "";

    /// <summary>Caption font size in reference pixels.</summary>
    public float FontSize { get; set; } = 18;

    /// <summary>Binds the button to a public parameterless operation of <paramref name="target"/>; fails at once if there is none.</summary>
    public Button Bind(object target, string operation)
    {
        var method = target.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
                     ?? throw new ArgumentException($"{target.GetType().Name} has no operation {operation}()", nameof(operation));
        _action = (Action)Delegate.CreateDelegate(typeof(Action), target, method);
        Operation = operation;
        return this;
    }

    /// <summary>Binds the button to an action under a given operation name.</summary>
    public Button Bind(string operation, Action action)
    {
        _action = action;
        Operation = operation;
        return this;
    }

    /// <summary>Shown as chosen: the tab of the open panel, the option in force.</summary>
    public bool Selected { get; set; }

    /// <summary>Shown muted because what it buys costs more than the balance; it still takes the click.</summary>
    public bool Dimmed { get; set; }

    /// <summary>Shown with a gentle pulse that draws the eye to where a new player begins.</summary>
    public bool Hinted { get; set; }

    /// <summary>Strength of the flash after a press that bought something: 1 at the press, fading to 0.</summary>
    public float Flash { get; set; }

    /// <summary>Runs the operation, between the scene's press observer's two calls.</summary>
    internal void Press()
    {
        var observer = GameObject?.Scene?.Ui.PressObserver;
        observer?.BeforePress(this);
        _action();
        observer?.AfterPress(this);
    }

    /// <inheritdoc />
    public override bool TakesClicks => true;
}
