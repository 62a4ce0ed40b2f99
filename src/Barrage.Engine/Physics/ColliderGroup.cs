namespace Barrage.Engine.Physics;

/// <summary>
/// The colliders of one layer that are either all static (solid, without a body) or all dynamic, with their grid.
/// Pairs are searched between groups, from the smaller side into the larger side's grid.
/// </summary>
internal sealed class ColliderGroup
{
    /// <summary>Creates the group of <paramref name="layer"/>.</summary>
    public ColliderGroup(int layer, bool isStatic)
    {
        Layer = layer;
        IsStatic = isStatic;
    }

    /// <summary>The layer of every member.</summary>
    public int Layer { get; }

    /// <summary>True for solids without a body: their grid is rebuilt only when one of them changes.</summary>
    public bool IsStatic { get; }

    /// <summary>Member ids, the first <see cref="Count"/> entries.</summary>
    public int[] Members = new int[16];

    /// <summary>Number of members.</summary>
    public int Count;

    /// <summary>Number of members that were live at the last refresh.</summary>
    public int LiveCount;

    /// <summary>The layers that any live member meets.</summary>
    public uint MaskUnion;

    /// <summary>The figures of the live members at the last refresh (what the grid is sized by).</summary>
    public LiveShapes Live;

    /// <summary>True while <see cref="Live"/> still describes the members' shapes: no member joined or left since.</summary>
    public bool LiveFresh;

    /// <summary>The grid of the live members.</summary>
    public readonly CellGrid Grid = new();

    /// <summary>The step whose positions the grid holds (dynamic groups build it only when a search needs it).</summary>
    public int GridStamp = -1;

    /// <summary>A static group's members changed, so its grid must be rebuilt.</summary>
    public bool Dirty;

    /// <summary>Counts the changes of <see cref="Members"/> (a join or a leave), so that orders kept over the slots know when to start again.</summary>
    public int Version;

    /// <summary>
    /// The members' shapes of step <see cref="LanesStep"/> in member order, one array per figure (centre and half
    /// extent along x and y), so that a few colliders can be tested against many at once; a dead member's and the
    /// lanes past the last hold NaN, which nothing is near.
    /// </summary>
    public float[] CentreX = Array.Empty<float>(), CentreY = Array.Empty<float>(), HalfX = Array.Empty<float>(), HalfY = Array.Empty<float>();

    /// <summary>The step whose shapes the lanes hold.</summary>
    public int LanesStep = -1;

    /// <summary>The sweep that searches a thinly spread dynamic group against itself, made on first use.</summary>
    public SparseSweep? Sweep;

    /// <summary>Adds <paramref name="id"/> and records its slot.</summary>
    public void Add(int id, int[] slotInGroup)
    {
        if (Count == Members.Length) Array.Resize(ref Members, Count * 2);
        slotInGroup[id] = Count;
        Members[Count++] = id;
        Version++;
        Dirty = true;
        LiveFresh = false;
    }

    /// <summary>Removes <paramref name="id"/> by moving the last member into its slot.</summary>
    public void Remove(int id, int[] slotInGroup)
    {
        var slot = slotInGroup[id];
        var last = Members[--Count];
        Members[slot] = last;
        slotInGroup[last] = slot;
        Version++;
        Dirty = true;
        LiveFresh = false;
    }
}
