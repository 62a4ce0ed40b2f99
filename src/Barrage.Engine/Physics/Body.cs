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
/// takes effect at the start of the next physics step, where walls and obstacles stop it.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Kinematic or mover.</summary>
    public BodyKind Kind { get; init; } = BodyKind.Kinematic;

    internal Vector2? PendingMove;

    /// <summary>Asks the body to move to <paramref name="position"/> at the start of the next physics step (the last ask wins).</summary>
    public void MovePosition(Vector2 position)
    {
        if (PendingMove is null && GameObject is { Scene: { } scene, IsGone: false }) scene.Contacts.QueueMove(this);
        PendingMove = position;
    }

    internal override void Attached()
    {
        var contacts = Scene.Contacts;
        contacts.BodyAttached(this);
        if (PendingMove is not null) contacts.QueueMove(this);
    }
}
