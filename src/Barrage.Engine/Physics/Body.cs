using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Engine.Physics;

/// <summary>How a body takes part in contacts.</summary>
public enum BodyKind
{
    /// <summary>Moved by position only; never pushed (projectiles, pickups, sensors).</summary>
    Kinematic,

    /// <summary>A solid mover (ship, tank, summoned unit): pushed out of solid colliders, never rotated by contacts.</summary>
    Mover,
}

/// <summary>
/// Marks the owner of a group of colliders: contact events of every collider at or below it are also delivered
/// to the behaviours of the body's object. A mover's position may be set through <see cref="MovePosition"/>, which
/// takes effect in the next physics step where walls and obstacles stop it.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Kinematic or mover.</summary>
    public BodyKind Kind { get; init; } = BodyKind.Kinematic;

    internal Vector2? PendingMove;

    /// <summary>Asks the body to move to <paramref name="position"/> in the next physics step.</summary>
    public void MovePosition(Vector2 position) => PendingMove = position;
}
