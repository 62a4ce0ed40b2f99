using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Ship;

/// <summary>The on-screen joystick: turns the finger's drag (or the movement keys) into an offset no longer than its radius.</summary>
public sealed class Stick : Behaviour
{
    /// <summary>Share of the drag area's width that the knob may leave the centre.</summary>
    public const float RadiusShare = 0.45f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static Stick _stick { get => SceneInstance<Stick>.Value!; set => SceneInstance<Stick>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Stick stick1() => _stick ??= SceneSearch.Find<Stick>();

    /// <summary>Joystick radius in UI units, set in the loading step.</summary>
    public float yaoganbanjing;

    /// <summary>Current knob offset in UI units, y up, z always 0; zero when released.</summary>
    public Vector3 yaoganweizhi;

    private DragArea _area = null!;

    // Where the knob stood when the finger went down: a drag moves it from there, as a scroll view moves its content.
    private Vector2 _knobAtPress;
    private bool _held;

    /// <inheritdoc />
    public override void Awake() => _stick = this;

    /// <inheritdoc />
    public override void Start()
    {
        _area = GameObject.Get<DragArea>()!;
        yaoganbanjing = RadiusShare * _area.Size.X;
        _area.Radius = yaoganbanjing;
    }

    /// <summary>Reads the finger, else the movement keys (full deflection), else releases. A press alone leaves the
    /// knob where it is; only the finger's travel moves it.</summary>
    public override void Update(float dt)
    {
        if (_area.Dragging)
        {
            if (!_held) _knobAtPress = _area.KnobOffset;
            _held = true;
            // Screen offsets grow downwards; the joystick's offset, like the world, grows upwards.
            if (_area.DragTravel != Vector2.Zero) Tuodong(Up(_knobAtPress + _area.DragTravel));
            return;
        }

        _held = false;
        if (_area.KeyOffset != Vector2.Zero) Tuodong(Up(_area.KeyOffset) * yaoganbanjing);
        else Songkai();
    }

    /// <summary>The knob moved to <paramref name="knob"/> (UI units, y up): keep it, clamped to the rim.</summary>
    public void Tuodong(Vector2 knob)
    {
        if (knob.Length() > yaoganbanjing) knob = UnitOrZero(knob) * yaoganbanjing;
        yaoganweizhi = new Vector3(knob, 0f);
        _area.KnobOffset = Up(knob);
    }

    /// <summary>The finger let go: the offset is zero and the knob is drawn back at the centre.</summary>
    public void Songkai()
    {
        yaoganweizhi = Vector3.Zero;
        _area.KnobOffset = Vector2.Zero;
    }

    private static Vector2 Up(Vector2 v) => new(v.X, -v.Y);

    private static Vector2 UnitOrZero(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
