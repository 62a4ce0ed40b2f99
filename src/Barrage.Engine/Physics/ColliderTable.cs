using Barrage.Engine.Scene;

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

    /// <summary>The object of each collider.</summary>
    public GameObject?[] Objects = new GameObject?[64];

    /// <summary>Each collider's own outline as last set (the collider keeps it up to date).</summary>
    public ColliderForm[] Forms = new ColliderForm[64];

    /// <summary>The outline of each collider as of its last refresh.</summary>
    public WorldShape[] Shapes = new WorldShape[64];

    /// <summary>Each collider's layer as a bit, kept here so the pair search stays out of the colliders themselves.</summary>
    public uint[] LayerBits = new uint[64];

    /// <summary>Each collider's mask.</summary>
    public uint[] Masks = new uint[64];

    /// <summary>Whether each collider is a trigger.</summary>
    public bool[] Triggers = new bool[64];

    /// <summary>What each collider belongs to for "never meet yourself": its body, or its object when it has none.</summary>
    public object?[] Owners = new object?[64];

    /// <summary>The stay handlers of the objects each collider's events reach (its own and its body's).</summary>
    public ContactHandlers[] Hears = new ContactHandlers[64];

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
            Array.Resize(ref Objects, size);
            Array.Resize(ref Forms, size);
            Array.Resize(ref Shapes, size);
            Array.Resize(ref LayerBits, size);
            Array.Resize(ref Masks, size);
            Array.Resize(ref Triggers, size);
            Array.Resize(ref Owners, size);
            Array.Resize(ref Hears, size);
            Array.Resize(ref GroupOf, size);
            Array.Resize(ref SlotInGroup, size);
            Array.Resize(ref SolidSlot, size);
        }

        Colliders[id] = c;
        Objects[id] = c.GameObject;
        c.Id = id;
        c.Table = this;
        Forms[id] = ColliderForm.Of(c);
        Shapes[id] = default;
        LayerBits[id] = 1u << c.Layer;
        Masks[id] = c.Mask;
        Triggers[id] = c.IsTrigger;
        SolidSlot[id] = -1;
        Count++;
        return id;
    }

    /// <summary>Frees the id of <paramref name="c"/>.</summary>
    public void Remove(Collider c)
    {
        var id = c.Id;
        Colliders[id] = null;
        Objects[id] = null;
        c.Table = null;
        Bodies[id] = null;
        Owners[id] = null;
        Shapes[id] = default;
        c.Id = -1;
        _freeIds.Push(id);
        Count--;
    }

    /// <summary>Looks up (again) the body that <paramref name="id"/> reports to.</summary>
    public void FindBody(int id)
    {
        var c = Colliders[id]!;
        var body = c.AttachedBody;
        Bodies[id] = body;
        // Colliders of one object always share its body, so the body (or the object) tells who belongs together.
        Owners[id] = (object?)body ?? c.GameObject;
        FindHears(id);
    }

    /// <summary>Looks up (again) which stay handlers the events of <paramref name="id"/> reach.</summary>
    public void FindHears(int id) =>
        Hears[id] = ContactListeners.StaysOf(Colliders[id]!.GameObject) | ContactListeners.StaysOf(Bodies[id]?.GameObject);

    /// <summary>True when each collider's layer is in the other's mask.</summary>
    public bool Meet(int a, int b) => (Masks[a] & LayerBits[b]) != 0 && (Masks[b] & LayerBits[a]) != 0;

    /// <summary>True when the two colliders should never meet: they share a body, or an object without one.</summary>
    public bool SameOwner(int a, int b) => ReferenceEquals(Owners[a], Owners[b]);
}
