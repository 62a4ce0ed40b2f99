namespace Barrage.Engine.Physics;

/// <summary>What the contact layer keeps per collider, indexed by the collider's dense id (ids of removed colliders are reused).</summary>
internal sealed class ColliderTable
{
    private readonly Stack<int> _freeIds = new();
    private int _nextId;

    /// <summary>The collider of each id (null when the id is free).</summary>
    public Collider?[] Colliders = new Collider?[64];

    /// <summary>The body whose object also hears each collider's events, looked up when the collider or the body joined.</summary>
    public Body?[] Bodies = new Body?[64];

    /// <summary>The outline of each collider as of its last refresh.</summary>
    public WorldShape[] Shapes = new WorldShape[64];

    /// <summary>The group each collider is in.</summary>
    public int[] GroupOf = new int[64];

    /// <summary>Where each collider sits in its group's member array.</summary>
    public int[] SlotInGroup = new int[64];

    /// <summary>Where each solid collider with a body sits in the solid-body list, or -1.</summary>
    public int[] SolidSlot = new int[64];

    /// <summary>Number of ids ever handed out (the upper bound of ids in use).</summary>
    public int IdCount => _nextId;

    /// <summary>Number of colliders present.</summary>
    public int Count { get; private set; }

    /// <summary>Gives <paramref name="c"/> a dense id and returns it.</summary>
    public int Add(Collider c)
    {
        var id = _freeIds.Count > 0 ? _freeIds.Pop() : _nextId++;
        if (id >= Colliders.Length)
        {
            var size = Colliders.Length * 2;
            Array.Resize(ref Colliders, size);
            Array.Resize(ref Bodies, size);
            Array.Resize(ref Shapes, size);
            Array.Resize(ref GroupOf, size);
            Array.Resize(ref SlotInGroup, size);
            Array.Resize(ref SolidSlot, size);
        }

        Colliders[id] = c;
        Shapes[id] = default;
        SolidSlot[id] = -1;
        c.Id = id;
        Count++;
        return id;
    }

    /// <summary>Frees the id of <paramref name="c"/>.</summary>
    public void Remove(Collider c)
    {
        var id = c.Id;
        Colliders[id] = null;
        Bodies[id] = null;
        Shapes[id] = default;
        c.Id = -1;
        _freeIds.Push(id);
        Count--;
    }

    /// <summary>True when the two colliders should never meet: they share an object or a body.</summary>
    public bool SameOwner(int a, int b)
    {
        var body = Bodies[a];
        if (body is not null && ReferenceEquals(body, Bodies[b])) return true;
        return ReferenceEquals(Colliders[a]!.GameObject, Colliders[b]!.GameObject);
    }
}
