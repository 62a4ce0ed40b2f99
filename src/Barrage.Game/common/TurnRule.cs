using System.Numerics;
using System.Runtime.CompilerServices;
using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>The one turning rule of the game: the heading that points from up towards a direction, and the per-call turn towards it.</summary>
public static class TurnRule
{
    /// <summary>Signed angle in degrees from up (0, 1) to <paramref name="direction"/>, counter-clockwise positive; 0 for a zero direction.</summary>
    public static float AngleFromUp(Vector2 direction)
    {
        var length = direction.Length();
        if (length < 1e-15f) return 0f;
        var cos = Math.Clamp(direction.Y / length, -1f, 1f);
        var angle = MathF.Acos(cos) * 180f / MathF.PI;
        // The z of up × direction is −x: a target on the right turns clockwise.
        return -direction.X < 0f ? -angle : angle;
    }

    /// <summary>The rotation that points an object's up direction along <paramref name="direction"/> (the rotation by
    /// <see cref="AngleFromUp"/>), built from the half-angle identities so no trigonometry runs on this hot path.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rotation Towards(Vector2 direction)
    {
        var length = direction.Length();
        if (length < 1e-15f) return Rotation.Identity;
        var cos = Math.Clamp(direction.Y / length, -1f, 1f);
        var halfSin = MathF.Sqrt((1f - cos) / 2f);
        var halfCos = MathF.Sqrt((1f + cos) / 2f);
        return new Rotation(-direction.X < 0f ? -halfSin : halfSin, halfCos);
    }

    /// <summary>The rotation a fraction <paramref name="share"/> of the way from <paramref name="current"/> to <paramref name="target"/> (per call, not scaled by time).</summary>
    public static Rotation Turn(Rotation current, Rotation target, float share) => Rotation.Slerp(current, target, share);
}
