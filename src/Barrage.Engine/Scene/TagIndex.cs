/*
 * Groups objects into one list per tag and records each object's list position in its TagSlot, so
 * a removal needs no search.
 */
namespace Barrage.Engine.Scene;

/// <summary>Objects by tag, with constant-time insert and removal (order within a tag is not kept).</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(GameObject o)
    {
        if (!_byTag.TryGetValue(o.Tag, out var list)) _byTag[o.Tag] = list = new List<GameObject>();
        o.TagSlot = list.Count;
        list.Add(o);
    }

    public void Remove(GameObject o) => RemoveFrom(o, o.Tag);

    /// <summary>
    /// Call after o.Tag has changed: the old list is found through oldTag, while Add files under
    /// the current tag.
    /// </summary>
    public void Move(GameObject o, string oldTag)
    {
        RemoveFrom(o, oldTag);
        Add(o);
    }

    private void RemoveFrom(GameObject o, string tag)
    {
        if (o.TagSlot < 0 || !_byTag.TryGetValue(tag, out var list)) return;
        var slot = o.TagSlot;
        if (slot >= list.Count || !ReferenceEquals(list[slot], o)) return;
        // The last entry fills the gap: removing b from [a, b, c] gives [a, c] with c.TagSlot = 1.
        var last = list[^1];
        list[slot] = last;
        last.TagSlot = slot;
        list.RemoveAt(list.Count - 1);
        // Must come after the swap, which writes slot back into o when o is itself last.
        o.TagSlot = -1;
    }

    /// <summary>
    /// Returns the live list, so adding or removing under this tag during a foreach over it makes
    /// the enumerator throw.
    /// </summary>
    public IReadOnlyList<GameObject> Get(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<GameObject>();

    public void Clear() => _byTag.Clear();
}
