using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Desktop.Rendering;

/// <summary>
/// Where an object is in the world, worked out from its parent's on the way down the tree: the same sums as the
/// object's own getters, without walking back up to the root for every look.
/// </summary>
internal readonly record struct Placement(Vector3 Position, Rotation Rotation, float Scale)
{
    /// <summary>The placement of a root object.</summary>
    public static Placement Root(GameObject o) => new(o.LocalPosition, o.LocalRotation, o.LocalScale);

    /// <summary>The placement of any object, worked out down from its root in one walk (its own getters walk up again at every level).</summary>
    public static Placement Of(GameObject o) => o.Parent is { } parent ? Of(parent).Child(o) : Root(o);

    /// <summary>The placement of <paramref name="o"/>, a child of the object placed here.</summary>
    public Placement Child(GameObject o)
    {
        var local = o.LocalPosition;
        var turned = Rotation.Apply(new Vector2(local.X, local.Y)) * Scale;
        return new Placement(new Vector3(Position.X + turned.X, Position.Y + turned.Y, Position.Z + local.Z),
            o.LocalRotation.Then(Rotation), Scale * o.LocalScale);
    }
}
