using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>The outline of a collider.</summary>
public enum ColliderShape
{
    /// <summary>A circle of <see cref="Collider.Radius"/>.</summary>
    Circle,

    /// <summary>An axis-aligned box of <see cref="Collider.Size"/> (objects with box colliders are not rotated by contacts).</summary>
    Box,
}

/// <summary>
/// A circle or box that meets other colliders. Triggers report begin, stay and end; two solids also report
/// collisions and a solid mover is pushed out of solids. Two colliders meet only when each one's layer is in
/// the other's mask. The collider's object's world scale scales it.
/// </summary>
public sealed class Collider : Component
{
    /// <summary>Circle or box.</summary>
    public ColliderShape Shape { get; init; }

    private float _radius;
    private Vector2 _size;
    private Vector2 _offset;
    private bool _enabled = true;

    /// <summary>Radius of a circle, before scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reform();
        }
    }

    /// <summary>Full width and height of a box, before scale.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reform();
        }
    }

    /// <summary>Offset of the centre from the object's position, before scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Reform();
        }
    }

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layer (0 to 31) this collider is on.</summary>
    public int Layer { get; init; }

    /// <summary>The layers this collider meets.</summary>
    public uint Mask { get; init; } = uint.MaxValue;

    /// <summary>A disabled collider meets nothing; its contacts end.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Reform();
        }
    }

    /// <summary>Dense id given by the contact layer.</summary>
    internal int Id = -1;

    /// <summary>The contact layer's table this collider is in (under <see cref="Id"/>), or null.</summary>
    internal ColliderTable? Table;

    // The table keeps a copy of the outline, so that each step's refresh reads the object alone.
    private void Reform()
    {
        if (Table is not null) Table.Forms[Id] = ColliderForm.Of(this);
    }

    /// <summary>A circle collider.</summary>
    public static Collider Circle(float radius, int layer, uint mask, bool trigger = false, Vector2 offset = default) =>
        new() { Shape = ColliderShape.Circle, Radius = radius, Layer = layer, Mask = mask, IsTrigger = trigger, Offset = offset };

    /// <summary>A box collider.</summary>
    public static Collider Box(Vector2 size, int layer, uint mask, bool trigger = false, Vector2 offset = default) =>
        new() { Shape = ColliderShape.Box, Size = size, Layer = layer, Mask = mask, IsTrigger = trigger, Offset = offset };

    /// <summary>The tag of the collider's object (what contact handlers test).</summary>
    public string Tag => GameObject.Tag;

    /// <summary>True when this collider and <paramref name="other"/> are set to meet each other.</summary>
    public bool Meets(Collider other) =>
        (Mask & (1u << other.Layer)) != 0 && (other.Mask & (1u << Layer)) != 0;

    /// <summary>The nearest object at or above the collider's object that carries a body, or null.</summary>
    public Body? AttachedBody
    {
        get
        {
            for (var o = GameObject; o is not null; o = o.Parent)
            {
                var b = o.Get<Body>();
                if (b is not null) return b;
            }

            return null;
        }
    }
}
