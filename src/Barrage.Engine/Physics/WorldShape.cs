using System.Numerics;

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
    public static WorldShape Of(Collider c)
    {
        var o = c.GameObject;
        if (!c.Enabled || !o.ActiveInHierarchy) return default;
        var scale = MathF.Abs(o.WorldScale);
        var p = o.Position;
        var centre = new Vector2(p.X, p.Y);
        if (c.Offset != Vector2.Zero) centre += o.Rotation.Apply(c.Offset * scale);
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return default;
        var circle = c.Shape == ColliderShape.Circle;
        var half = circle ? new Vector2(MathF.Abs(c.Radius) * scale) : Vector2.Abs(c.Size) * (0.5f * scale);
        return new WorldShape { Centre = centre, Half = half, IsCircle = circle, Live = true };
    }

    /// <summary>True when both shapes are the same in every field (used to notice that a static collider moved).</summary>
    public readonly bool SameAs(in WorldShape other) =>
        Live == other.Live && IsCircle == other.IsCircle && Centre == other.Centre && Half == other.Half;
}
