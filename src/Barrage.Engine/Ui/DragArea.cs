using System.Numerics;

namespace Barrage.Engine.Ui;

/// <summary>
/// A drag area with a knob (the on-screen joystick): pressing inside it holds the knob, dragging moves it by the
/// finger's travel from the press, clamped to <see cref="Radius"/> reference pixels from the centre; releasing returns
/// it. Keys may also set the offset.
/// </summary>
public sealed class DragArea : UiElement
{
    /// <summary>How far the knob can leave the centre, in reference pixels.</summary>
    public float Radius { get; set; } = 60;

    /// <summary>True while a finger (the mouse) holds the knob.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The finger's position in reference pixels while dragging.</summary>
    public Vector2 Pointer { get; internal set; }

    /// <summary>Where the finger went down, in reference pixels.</summary>
    public Vector2 PressPoint { get; internal set; }

    /// <summary>How far the finger has travelled since it went down, in reference pixels; zero when not dragging.</summary>
    public Vector2 DragTravel => Dragging ? Pointer - PressPoint : Vector2.Zero;

    /// <summary>Offset set by the keyboard (each axis -1 to 1), used when no finger holds the knob.</summary>
    public Vector2 KeyOffset { get; set; }

    /// <summary>The knob's offset from the centre as drawn, in reference pixels (set by the game's joystick rule).</summary>
    public Vector2 KnobOffset { get; set; }

    /// <summary>The centre of the area in reference pixels.</summary>
    public Vector2 Centre => ScreenPosition + Size / 2f;

    /// <inheritdoc />
    public override bool TakesClicks => true;
}
