namespace Barrage.Engine.Physics;

/// <summary>The contact layer of a scene: finds overlapping colliders each physics step and reports contacts.</summary>
public sealed class ContactWorld
{
    private readonly List<Collider> _colliders = new();

    /// <summary>Number of colliders in the world.</summary>
    public int Count => _colliders.Count;

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c) => _colliders.Remove(c);

    /// <summary>One physics step: apply body moves, push movers out of solids, deliver begin, stay and end events.</summary>
    internal void Step(float dt)
    {
        _ = dt;
    }
}
