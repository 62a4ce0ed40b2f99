using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>A collider's outline in world space for one physics step: a circle or an axis-aligned box.</summary>
internal struct WorldShape
{
    /// <summary>Centre in the world.</summary>
    public Vector2 Centre;

    /// <summary>Half width and half height; a circle keeps its radius in both.</summary>
    public Vector2 Half;

    /// <summary>True for a circle, false for a box.</summary>
    public bool IsCircle;

    /// <summary>False when the collider is disabled, its object inactive, or its position not finite: it meets nothing.</summary>
    public bool Live;

    /// <summary>The radius of a circle.</summary>
    public readonly float Radius => Half.X;

    /// <summary>The collider's outline from its object's current world position, rotation and scale.</summary>
    public static WorldShape Of(Collider c) => Of(c.GameObject, ColliderForm.Of(c));

    /// <summary>The outline of a collider of form <paramref name="f"/> on <paramref name="o"/>, as <see cref="Of(Collider)"/>.</summary>
    public static WorldShape Of(GameObject o, in ColliderForm f)
    {
        if (!f.Enabled || !o.ActiveInHierarchy) return default;
        var scale = MathF.Abs(o.WorldScale);
        var p = o.Position;
        var centre = new Vector2(p.X, p.Y);
        if (f.Offset != Vector2.Zero) centre += o.Rotation.Apply(f.Offset * scale);
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return default;
        var half = f.IsCircle ? new Vector2(MathF.Abs(f.Radius) * scale) : Vector2.Abs(f.Size) * (0.5f * scale);
        return new WorldShape { Centre = centre, Half = half, IsCircle = f.IsCircle, Live = true };
    }

    /// <summary>True when both shapes are the same in every field (used to notice that a static collider moved).</summary>
    public readonly bool SameAs(in WorldShape other) =>
        Live == other.Live && IsCircle == other.IsCircle && Centre == other.Centre && Half == other.Half;
}

/// <summary>A collider's own outline before its object's place, turn and scale: what <see cref="WorldShape.Of(GameObject, in ColliderForm)"/> needs of it.</summary>
internal struct ColliderForm
{
    /// <summary>Full width and height of a box.</summary>
    public Vector2 Size;

    /// <summary>Offset of the centre from the object's position.</summary>
    public Vector2 Offset;

    /// <summary>Radius of a circle.</summary>
    public float Radius;

    /// <summary>True for a circle, false for a box.</summary>
    public bool IsCircle;

    /// <summary>False while the collider is disabled.</summary>
    public bool Enabled;

    /// <summary>The form of <paramref name="c"/> as it is now.</summary>
    public static ColliderForm Of(Collider c) => new()
    {
        Size = c.Size, Offset = c.Offset, Radius = c.Radius, IsCircle = c.Shape == ColliderShape.Circle, Enabled = c.Enabled,
    };
}
