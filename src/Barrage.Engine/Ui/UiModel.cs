using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Ui;

/// <summary>
/// The scene's retained UI: what the host draws (canvases in tree order, world labels and lines) and where input
/// goes. Clicks hit the topmost active element that takes clicks; tests and scripts press buttons by operation name
/// through that same hit test.
/// </summary>
public sealed class UiModel
{
    private readonly Scene.Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Button> _buttons = new();
    private readonly List<UiElement> _worldElements = new();
    private readonly List<Line> _lines = new();
    private readonly List<TextField> _fields = new();
    private readonly List<UiElement> _hitOrder = new();
    private DragArea? _drag;

    internal UiModel(Scene.Scene scene) => _scene = scene;

    /// <summary>Told about every button press, before and after its operation runs (feedback, sound).</summary>
    public IPressObserver? PressObserver { get; set; }

    /// <summary>The screen-space roots, drawn in this order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Every button of the scene.</summary>
    public IReadOnlyList<Button> Buttons => _buttons;

    /// <summary>World-space labels and images (drawn through the camera).</summary>
    public IReadOnlyList<UiElement> WorldElements => _worldElements;

    /// <summary>World-space lines.</summary>
    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>The field that takes typed text, if any.</summary>
    public TextField? FocusedField => _fields.FirstOrDefault(f => f.Focused && f.GameObject.ActiveInHierarchy);

    internal void Attach(Component c)
    {
        switch (c)
        {
            case Canvas canvas: _canvases.Add(canvas); break;
            case Line line: _lines.Add(line); break;
        }

        if (c is UiElement e && !e.IsScreenSpace) _worldElements.Add(e);
        if (c is Button b) _buttons.Add(b);
        if (c is TextField f) _fields.Add(f);
    }

    internal void Detach(Component c)
    {
        switch (c)
        {
            case Canvas canvas: _canvases.Remove(canvas); break;
            case Line line: _lines.Remove(line); break;
            case Button b: _buttons.Remove(b); break;
            case TextField f: _fields.Remove(f); break;
        }

        if (c is UiElement e) _worldElements.Remove(e);
    }

    /// <summary>True when some button of the scene runs the operation.</summary>
    public bool HasOperation(string operation) => _buttons.Any(b => b.Operation == operation);

    /// <summary>
    /// Presses the operation as a player would: a click on the centre of a shown button bound to it, which runs the
    /// button only when the button is the topmost element there. Otherwise nothing runs and the result says what took
    /// the click (a lock, a panel above) or that no such button is shown.
    /// </summary>
    public PressResult Press(string operation)
    {
        UiElement? firstCover = null;
        var shown = false;
        foreach (var b in _buttons)
        {
            if (b.Operation != operation || !b.GameObject.ActiveInHierarchy) continue;
            var centre = b.ScreenPosition + b.Size / 2f;
            var hit = HitTest(centre);
            if (ReferenceEquals(hit, b))
            {
                Click(b);
                return new PressResult(PressOutcome.Pressed, operation);
            }

            if (!shown) firstCover = hit;
            shown = true;
        }

        if (!shown) return new PressResult(PressOutcome.NotShown, operation);
        return firstCover is null
            ? new PressResult(PressOutcome.OutOfReach, operation)
            : new PressResult(PressOutcome.Covered, operation, firstCover);
    }

    /// <summary>
    /// Runs the operation of the first shown button bound to it whatever covers the button, as no player can. Only for
    /// tests that must reach a rule behind the UI; each says why. False when no such button is shown.
    /// </summary>
    public bool InvokeBehindUi(string operation)
    {
        foreach (var b in _buttons)
        {
            if (b.Operation != operation || !b.GameObject.ActiveInHierarchy) continue;
            b.Press();
            return true;
        }

        return false;
    }

    /// <summary>The topmost active element at <paramref name="point"/> that takes clicks, or null.</summary>
    public UiElement? HitTest(Vector2 point)
    {
        _hitOrder.Clear();
        foreach (var canvas in _canvases)
            if (canvas.GameObject.ActiveInHierarchy) Collect(canvas.GameObject);
        for (var i = _hitOrder.Count - 1; i >= 0; i--)
            if (_hitOrder[i].Contains(point)) return _hitOrder[i];
        return null;
    }

    private void Collect(GameObject o)
    {
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is UiElement { TakesClicks: true } e) _hitOrder.Add(e);
        foreach (var child in o.Children) Collect(child);
    }

    /// <summary>The finger (left mouse) went down at a point in reference pixels.</summary>
    public void PointerDown(Vector2 point)
    {
        var hit = HitTest(point);
        switch (hit)
        {
            case Button b:
                Click(b);
                break;
            case DragArea d:
                Focus(null);
                _drag = d;
                d.Dragging = true;
                d.PressPoint = point;
                d.Pointer = point;
                break;
            default:
                Focus(hit as TextField);
                break;
        }
    }

    // A click on a button: the focused field loses focus, as anywhere else, and the button runs.
    private void Click(Button b)
    {
        Focus(null);
        b.Press();
    }

    private void Focus(TextField? field)
    {
        foreach (var f in _fields) f.Focused = ReferenceEquals(f, field);
    }

    /// <summary>The finger moved.</summary>
    public void PointerMove(Vector2 point)
    {
        if (_drag is not null) _drag.Pointer = point;
    }

    /// <summary>The finger was lifted.</summary>
    public void PointerUp()
    {
        if (_drag is null) return;
        _drag.Dragging = false;
        _drag = null;
    }

    /// <summary>Text typed on the keyboard goes to the focused field.</summary>
    public void Type(string text) => FocusedField?.Type(text);

    /// <summary>Backspace in the focused field.</summary>
    public void Backspace() => FocusedField?.Backspace();

    /// <summary>Enter ends the edit of the focused field.</summary>
    public void Submit() => FocusedField?.FinishEdit();

    /// <summary>The first text field of the scene that is shown, or null.</summary>
    public TextField? FirstShownField() => _fields.FirstOrDefault(f => f.GameObject.ActiveInHierarchy);
}

/// <summary>Watches button presses: called just before and just after the operation of a pressed button runs.</summary>
public interface IPressObserver
{
    /// <summary>The button is about to run its operation.</summary>
    void BeforePress(Button button);

    /// <summary>The button's operation has run.</summary>
    void AfterPress(Button button);
}
