using System.Numerics;
using System.Runtime.CompilerServices;

namespace Barrage.Engine.Scene;

/// <summary>An object of the scene: a name, one tag, an active flag, a transform, a parent, children and components.</summary>
public sealed class GameObject
{
    // Most objects (projectiles, coins) never get a child: those share one empty list, only ever read, until their
    // first (every spawn allocates less).
    private static readonly List<GameObject> NoChildren = new();
    private List<GameObject> _children = NoChildren;
    private readonly List<Component> _components = new();
    private string _tag;
    private GameObject? _parent;
    private Vector3 _localPosition;
    private Rotation _localRotation = Rotation.Identity;
    private float _localScale = 1f;

    /// <summary>Creates a free object; it joins a scene through <see cref="Scene.Add"/> or a template spawn.</summary>
    public GameObject(string name, string tag = "Untagged")
    {
        Name = name;
        _tag = tag;
    }

    /// <summary>The object's name, used by find-by-name.</summary>
    public string Name { get; set; }

    /// <summary>The scene the object lives in; null while it is still being built.</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>True once the object was removed (or its scene was unloaded).</summary>
    public bool IsGone
    {
        get => _isGone;
        internal set
        {
            _isGone = value;
            RefreshActiveInHierarchy();
        }
    }

    private bool _isGone;

    /// <summary>True while removal is scheduled or done.</summary>
    public bool IsRemovalScheduled { get; internal set; }

    /// <summary>The one tag that contacts and searches tell objects apart by.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            if (Scene is not null && !IsGone) Scene.Retag(this, old);
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active and every parent active: only then does it step, meet, draw and take clicks.</summary>
    /// <remarks>Kept up to date when a flag, a parent or removal changes (every behaviour and collider asks every step).</remarks>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Shows or hides the object and everything under it.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    // Recomputes the flag from the parent's and passes a change down; an unchanged flag leaves the subtree as it is.
    private void RefreshActiveInHierarchy()
    {
        var active = ActiveSelf && !IsGone && (_parent is null || _parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        for (var i = 0; i < _children.Count; i++) _children[i].RefreshActiveInHierarchy();
    }

    /// <summary>The parent, or null for a root object.</summary>
    public GameObject? Parent => _parent;

    /// <summary>The children, in order of attachment (removed ones leave at the end of the step).</summary>
    public IReadOnlyList<GameObject> Children => _children;

    /// <summary>The number of children that are not removed.</summary>
    public int ChildCount
    {
        get
        {
            var n = 0;
            foreach (var c in _children)
                if (!c.IsGone && !c.IsRemovalScheduled) n++;
            return n;
        }
    }

    /// <summary>Position relative to the parent (world position for a root).</summary>
    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }

    /// <summary>Rotation relative to the parent.</summary>
    public Rotation LocalRotation { get => _localRotation; set => _localRotation = value; }

    /// <summary>Uniform scale relative to the parent; scales colliders and children.</summary>
    public float LocalScale { get => _localScale; set => _localScale = value; }

    // The world getters are read for every moving object many times a frame, and most of those sit right under a
    // root (a container): that case is worked out inline, deeper ones by the walk up the chain. Same products either way.

    /// <summary>The scale in the world (product of the chain).</summary>
    public float WorldScale
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var parent = _parent;
            if (parent is null) return _localScale;
            return (parent._parent is null ? parent._localScale : parent.ChainScale()) * _localScale;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private float ChainScale() => _parent!.WorldScale * _localScale;

    /// <summary>The rotation in the world.</summary>
    public Rotation Rotation
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var parent = _parent;
            if (parent is null) return _localRotation;
            return _localRotation.Then(parent._parent is null ? parent._localRotation : parent.ChainRotation());
        }
        set => _localRotation = _parent is null ? value : value.Then(_parent.Rotation.Inverse);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Rotation ChainRotation() => _localRotation.Then(_parent!.Rotation);

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var parent = _parent;
            if (parent is null) return _localPosition;
            return parent._parent is null ? Placed(parent._localPosition, parent._localRotation, parent._localScale) : ChainPosition();
        }
        set
        {
            if (_parent is null)
            {
                _localPosition = value;
                return;
            }

            _parent.World(out var p, out var r, out var s);
            PlaceAt(value, p, r, s);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector3 ChainPosition()
    {
        _parent!.World(out var p, out var r, out var s);
        return Placed(p, r, s);
    }

    // The world position, rotation and scale in one walk up the chain (asked one by one, each walked it again, and
    // the position walked it once more per level); the same products as the single getters, so the same values.
    private void World(out Vector3 position, out Rotation rotation, out float scale)
    {
        if (_parent is null)
        {
            position = _localPosition;
            rotation = _localRotation;
            scale = _localScale;
            return;
        }

        _parent.World(out var p, out var r, out var s);
        position = Placed(p, r, s);
        rotation = _localRotation.Then(r);
        scale = s * _localScale;
    }

    // The world position of the local one under a parent placed at p, turned by r and scaled by s.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Placed(Vector3 p, Rotation r, float s)
    {
        var turned = r.Apply(new Vector2(_localPosition.X, _localPosition.Y)) * s;
        return new Vector3(p.X + turned.X, p.Y + turned.Y, p.Z + _localPosition.Z);
    }

    // Sets the local position that puts the object at world position `value` under a parent placed at p, turned by r, scaled by s.
    private void PlaceAt(Vector3 value, Vector3 p, Rotation r, float s)
    {
        var rel = new Vector2(value.X - p.X, value.Y - p.Y);
        var local = r.Inverse.Apply(rel);
        // A parent of scale 0 counts as 1; dividing by 1 changes nothing, so the usual unscaled parent skips it.
        if (s != 1f && s != 0f) local /= s;
        _localPosition = new Vector3(local.X, local.Y, value.Z - p.Z);
    }

    /// <summary>The position in the plane.</summary>
    public Vector2 Position2
    {
        get
        {
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The up direction in the world.</summary>
    public Vector2 Up => Rotation.Up;

    /// <summary>Moves the object by <paramref name="delta"/> in the world.</summary>
    public void Translate(Vector2 delta)
    {
        if (_parent is null)
        {
            _localPosition = new Vector3(_localPosition.X + delta.X, _localPosition.Y + delta.Y, _localPosition.Z);
            return;
        }

        // The parent's place is read once for the read and the write of the position.
        _parent.World(out var p, out var r, out var s);
        var at = Placed(p, r, s);
        PlaceAt(new Vector3(at.X + delta.X, at.Y + delta.Y, at.Z), p, r, s);
    }

    /// <summary>Attaches this object under <paramref name="parent"/> (null for the root), keeping its world position when asked.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = WorldScale;
        _parent?._children.Remove(this);
        _parent?.CountLooks(-LooksBelow);
        _parent = parent;
        if (parent is not null)
        {
            if (ReferenceEquals(parent._children, NoChildren)) parent._children = new List<GameObject>();
            parent._children.Add(this);
            parent.CountLooks(LooksBelow);
        }

        RefreshActiveInHierarchy();
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.WorldScale ?? 1f;
            _localScale = ps == 0f ? worldScale : worldScale / ps;
        }

        if (parent?.Scene is not null && Scene is null) parent.Scene.Add(this);
    }

    /// <summary>Adds a component and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.GameObject = this;
        _components.Add(component);
        if (component is Looks.Look look)
        {
            Look ??= look;
            CountLooks(1);
        }
        if (component is Behaviour b && Physics.ContactListeners.Note(this, b)) Scene?.Contacts.StayHandlersChanged();

        if (Scene is not null) Scene.AttachLive(component);
        return component;
    }

    /// <summary>Adds a child built by the caller and returns it.</summary>
    public GameObject AddChild(GameObject child)
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    /// <summary>The first look added to this object, or null (the one that is drawn).</summary>
    public Looks.Look? Look { get; private set; }

    /// <summary>The number of looks on this object and below it: a drawing walk skips subtrees without any.</summary>
    public int LooksBelow { get; private set; }

    private void CountLooks(int change)
    {
        if (change == 0) return;
        for (var o = this; o is not null; o = o._parent) o.LooksBelow += change;
    }

    /// <summary>The components of this object.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The first component of type T, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of type T on this object or below it, or null.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>();
            if (found is not null) return found;
        }

        return null;
    }

    /// <summary>Finds a direct or deeper child by name.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsGone) return c;
            var deeper = c.FindChild(name);
            if (deeper is not null) return deeper;
        }

        return null;
    }

    internal List<GameObject> ChildList => _children;

    internal List<Component> ComponentList => _components;

    internal int TagSlot = -1;

    /// <summary>True when the scene lists the object among its roots (it was a root when it joined).</summary>
    internal bool IsListedRoot;

    /// <summary>The behaviours that handle contact events, or null while none does.</summary>
    internal Physics.ContactListeners? ContactListeners;

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent?.CountLooks(-LooksBelow);
        _parent = null;
        RefreshActiveInHierarchy();
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} [{Tag}]";
}

/// <summary>Null-safe tests for references to scene objects.</summary>
public static class GameObjectExtensions
{
    /// <summary>True when the reference points to an object that is still in the scene.</summary>
    public static bool IsAlive(this GameObject? o) => o is not null && !o.IsGone;

    /// <summary>True when the component's object is still in the scene.</summary>
    public static bool IsAlive(this Component? c) => c is not null && c.GameObject is not null && !c.GameObject.IsGone;
}
