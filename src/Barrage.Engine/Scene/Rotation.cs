using System.Runtime.CompilerServices;

namespace Barrage.Engine.Scene;

/// <summary>A rotation about the screen's normal, kept as the (z, w) half of a unit quaternion.</summary>
public readonly record struct Rotation(float Z, float W)
{
    /// <summary>No rotation.</summary>
    public static readonly Rotation Identity = new(0f, 1f);

    /// <summary>A rotation by the given angle in degrees, counter-clockwise.</summary>
    public static Rotation FromDegrees(float degrees)
    {
        var half = degrees * MathF.PI / 360f;
        return new Rotation(MathF.Sin(half), MathF.Cos(half));
    }

    /// <summary>The angle in degrees, in (-360, 360]; sign follows z.</summary>
    public float Degrees => 2f * MathF.Atan2(Z, W) * 180f / MathF.PI;

    /// <summary>The object's up direction (0, 1) turned by this rotation.</summary>
    // Straight from the quaternion (cos = w²−z², sin = 2zw): no trigonometry on this hot path.
    public System.Numerics.Vector2 Up => new(-2f * Z * W, W * W - Z * Z);

    /// <summary>The object's right direction (1, 0) turned by this rotation.</summary>
    public System.Numerics.Vector2 Right => new(W * W - Z * Z, 2f * Z * W);

    /// <summary>This rotation followed by <paramref name="other"/>.</summary>
    // Every world rotation of a child goes through here; the call cost more than the four products.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Rotation Then(Rotation other) =>
        new(Z * other.W + W * other.Z, W * other.W - Z * other.Z);

    /// <summary>The inverse rotation.</summary>
    public Rotation Inverse => new(-Z, W);

    /// <summary>Turns a vector by this rotation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public System.Numerics.Vector2 Apply(System.Numerics.Vector2 v)
    {
        // Rotation matrix of a z-quaternion: cos = w²-z², sin = 2zw.
        var c = W * W - Z * Z;
        var s = 2f * Z * W;
        return new System.Numerics.Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }

    /// <summary>Shortest-arc spherical interpolation from <paramref name="a"/> to <paramref name="b"/> by fraction t (clamped to 0..1).</summary>
    // Every turning object calls this each frame, so the call itself showed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rotation Slerp(Rotation a, Rotation b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var dot = a.Z * b.Z + a.W * b.W;
        var bz = b.Z;
        var bw = b.W;
        if (dot < 0f)
        {
            dot = -dot;
            bz = -bz;
            bw = -bw;
        }

        float wa, wb;
        if (dot > 0.9995f)
        {
            wa = 1f - t;
            wb = t;
        }
        else
        {
            var theta = MathF.Acos(dot);
            var sin = MathF.Sin(theta);
            wa = MathF.Sin((1f - t) * theta) / sin;
            wb = MathF.Sin(t * theta) / sin;
        }

        var z = wa * a.Z + wb * bz;
        var w = wa * a.W + wb * bw;
        var len = MathF.Sqrt(z * z + w * w);
        return len > 0f ? new Rotation(z / len, w / len) : Identity;
    }
}
