using System.Numerics;
using System.Text;
using Barrage.Desktop.Rendering;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Raylib_cs;

namespace Barrage.Desktop.Window;

/// <summary>
/// Feeds the window's input to the UI model: the left mouse button is the finger (window pixels mapped to reference
/// pixels), WASD and the arrow keys steer the first joystick, typed text, Backspace and Enter go to the focused field.
/// A press and release inside one frame still count as a click.
/// </summary>
internal sealed class WindowInput : IDisposable
{
    private readonly X11RawButtons? _rawButtons = X11RawButtons.Open();
    private readonly StringBuilder _typed = new();
    private Vector2 _lastPointer = new(float.NaN);
    private DragArea? _stick;
    private Scene? _stickScene;

    /// <summary>The mouse as of the last poll, in reference pixels.</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>Reads this frame's input and passes it to <paramref name="scene"/>'s UI.</summary>
    public void Poll(Scene scene, ScreenFit fit)
    {
        var ui = scene.Ui;
        var pointer = fit.WindowToReference(Raylib.GetMousePosition());
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        Pointer = new PointerState(pointer, down);

        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (pressed) ui.PointerDown(pointer);
        else if (down && pointer != _lastPointer) ui.PointerMove(pointer);
        if (released) ui.PointerUp();
        _lastPointer = pointer;
        MakeUpLostClicks(ui, pointer, pressed, released, down);

        var typing = ui.FocusedField is not null;
        var stick = FirstStick(scene);
        if (stick is not null) stick.KeyOffset = typing ? Vector2.Zero : HeldDirection();
        if (typing) PassTyping(ui);
    }

    // Raw presses also come from clicks in other windows: only those while this window has the focus and the pointer count.
    private void MakeUpLostClicks(UiModel ui, Vector2 pointer, bool pressed, bool released, bool down)
    {
        if (_rawButtons is null) return;
        var (presses, releases) = _rawButtons.Drain();
        if (!Raylib.IsWindowFocused() || !Raylib.IsCursorOnScreen()) return;
        for (var i = InstantClicks.Missed(pressed, released, down, presses, releases); i > 0; i--)
        {
            ui.PointerDown(pointer);
            ui.PointerUp();
        }
    }

    /// <inheritdoc />
    public void Dispose() => _rawButtons?.Dispose();

    private static Vector2 HeldDirection() => KeyboardStick.Offset(
        Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
        Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
        Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
        Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down));

    private void PassTyping(UiModel ui)
    {
        _typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) ui.Type(_typed.ToString());
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) ui.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) ui.Submit();
    }

    /// <summary>The scene's first drag area, looked up once per scene (a reload makes a new scene).</summary>
    private DragArea? FirstStick(Scene scene)
    {
        if (ReferenceEquals(scene, _stickScene) && (_stick is null || !_stick.IsGone)) return _stick;
        _stickScene = scene;
        _stick = null;
        foreach (var canvas in scene.Ui.Canvases)
        {
            _stick = canvas.GameObject.GetInChildren<DragArea>();
            if (_stick is not null) break;
        }

        return _stick;
    }
}
