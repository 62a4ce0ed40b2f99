using System.Numerics;
using System.Runtime.CompilerServices;
using Barrage.Engine.Physics;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;

namespace Barrage.Engine.Scene;

/// <summary>
/// The live scene: every object, the tag index, behaviours, contacts and UI. Removals take effect at the end of the
/// step; spawned objects are registered at once and loaded before their first frame step.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    // The behaviours whose type overrides each step, in the same order as all of them.
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _fixedUpdating = new();
    private readonly List<Behaviour> _toStart = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<GameObject> _toRemove = new();
    private readonly List<GameObject> _removeBatch = new();
    private readonly DelayedRemovals _delayedRemovals = new();
    // Removed behaviours and roots stay in their lists (every loop over them skips the gone) until enough have piled
    // up to close the lists up in one pass: closing them up after every removal walked every list each step.
    private int _goneBehaviours;
    private int _goneRoots;
    private readonly TagIndex _tags = new();

    internal Scene(EngineServices services, GameTime time)
    {
        Services = services;
        Time = time;
        Contacts = new ContactWorld();
        Ui = new UiModel(this);
        Calls = new DelayedCalls();
        Inbox = new FrameInbox();
    }

    /// <summary>The scene being stepped on this thread; the single-instance accessors search it.</summary>
    [ThreadStatic] private static Scene? _current;

    // A thread-static read is a call into the runtime, and every controller access reads the current scene. While
    // one thread alone has ever stepped scenes (a game run does), its scene is also kept in a plain static, read
    // instead; only that thread writes it, and a second stepping thread switches every read to the per-thread one.
    private static Scene? _soleThreadsScene;
    private static Thread? _soleSteppingThread;
    private static volatile bool _steppedOnSeveralThreads;

    /// <summary>The scene being stepped on this thread.</summary>
    public static Scene? Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _steppedOnSeveralThreads ? _current : _soleThreadsScene;
        internal set
        {
            _current = value;
            if (_steppedOnSeveralThreads) return;
            var me = Thread.CurrentThread;
            if (ReferenceEquals(Interlocked.CompareExchange(ref _soleSteppingThread, me, null) ?? me, me)) _soleThreadsScene = value;
            else _steppedOnSeveralThreads = true;
        }
    }

    /// <summary>The services this scene runs on.</summary>
    public EngineServices Services { get; }

    /// <summary>The game clock.</summary>
    public GameTime Time { get; }

    /// <summary>The contact layer.</summary>
    public ContactWorld Contacts { get; }

    /// <summary>The UI model the host draws and feeds input to.</summary>
    public UiModel Ui { get; }

    /// <summary>Calls delayed on game time.</summary>
    public DelayedCalls Calls { get; }

    /// <summary>Work other threads hand to this scene; run at the start of each frame (an unloaded scene's is dropped).</summary>
    public FrameInbox Inbox { get; }

    /// <summary>The single instances the behaviours registered (the controllers), emptied at unload.</summary>
    public SceneInstances Instances { get; } = new();

    /// <summary>The main camera, once one has been added.</summary>
    public Camera? MainCamera { get; internal set; }

    /// <summary>True when a reload has been asked for; the host reloads after the frame.</summary>
    public bool ReloadRequested { get; private set; }

    /// <summary>The root objects.</summary>
    public IReadOnlyList<GameObject> Roots
    {
        get
        {
            if (_goneRoots > 0) DropGoneRoots();
            return _roots;
        }
    }

    /// <summary>Adds a free object (and everything under it) to the scene; its behaviours register at once.</summary>
    public GameObject Add(GameObject o, GameObject? parent = null)
    {
        if (parent is not null && !ReferenceEquals(o.Parent, parent)) o.SetParent(parent, keepWorldPosition: false);
        Enter(o);
        return o;
    }

    /// <summary>Spawns a copy of a template at a world position and rotation, optionally under a parent (keeping the world position).</summary>
    public GameObject Spawn(Template template, Vector3 position, Rotation rotation, GameObject? parent = null)
    {
        var o = template.Build();
        o.Position = position;
        o.Rotation = rotation;
        if (parent is not null) o.SetParent(parent, keepWorldPosition: true);
        Enter(o);
        return o;
    }

    /// <summary>Spawns a copy of a template at a world position with no rotation.</summary>
    public GameObject Spawn(Template template, Vector2 position, GameObject? parent = null) =>
        Spawn(template, new Vector3(position, 0f), Rotation.Identity, parent);

    private void Enter(GameObject root)
    {
        var start = _fresh.Count;
        Register(root);
        var end = _fresh.Count;
        if (_building)
        {
            // During the build every registration step waits until the whole scene exists.
            return;
        }

        for (var i = start; i < end; i++) AwakeOne(_fresh[i]);
        _fresh.RemoveRange(start, _fresh.Count - start);
    }

    private readonly List<Behaviour> _fresh = new();
    private bool _building;

    private void Register(GameObject o)
    {
        if (o.Scene is not null) return;
        o.Scene = this;
        if (o.Parent is null)
        {
            _roots.Add(o);
            o.IsListedRoot = true;
        }
        _tags.Add(o);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            Attach(c);
            if (c is Behaviour b) _fresh.Add(b);
        }

        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Register(children[i]);
    }

    internal void Attach(Component c)
    {
        switch (c)
        {
            case Behaviour b:
                _behaviours.Add(b);
                if (StepOverrides.Update(b)) _updating.Add(b);
                if (StepOverrides.FixedUpdate(b)) _fixedUpdating.Add(b);
                break;
            case Collider col:
                Contacts.Add(col);
                break;
            case Camera cam when MainCamera is null:
                MainCamera = cam;
                break;
        }

        Ui.Attach(c);
        c.Attached();
    }

    /// <summary>A component added to an object that is already in the scene registers at once.</summary>
    internal void AttachLive(Component c)
    {
        Attach(c);
        if (c is not Behaviour b) return;
        if (_building) _fresh.Add(b);
        else AwakeOne(b);
    }

    private void AwakeOne(Behaviour b)
    {
        if (b.Awoken) return;
        b.Awoken = true;
        b.Awake();
        _toStart.Add(b);
    }

    /// <summary>Builds the scene with <paramref name="build"/>, then runs every registration step, then every loading step.</summary>
    internal void Load(Action<Scene> build)
    {
        _building = true;
        build(this);
        _building = false;
        for (var i = 0; i < _fresh.Count; i++) AwakeOne(_fresh[i]);
        _fresh.Clear();
        RunPendingStarts();
    }

    internal void RunPendingStarts()
    {
        while (_toStart.Count > 0)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_toStart);
            _toStart.Clear();
            foreach (var b in _startBatch)
            {
                if (b.Started || b.IsGone) continue;
                b.Started = true;
                b.Start();
            }
        }
    }

    internal void Retag(GameObject o, string oldTag) => _tags.Move(o, oldTag);

    /// <summary>Every object with the tag that is in the scene and not removed (active or not), in no fixed order.</summary>
    public IReadOnlyList<GameObject> FindAllWithTag(string tag) => _tags.Get(tag);

    /// <summary>The first object in the scene with the name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (r.IsGone) continue;
            if (r.Name == name) return r;
            var c = r.FindChild(name);
            if (c is not null) return c;
        }

        return null;
    }

    /// <summary>The first behaviour of type T in the scene, or null (used by the single-instance accessors).</summary>
    public T? FindBehaviour<T>() where T : Behaviour
    {
        foreach (var b in _behaviours)
            if (b is T t && !b.IsGone) return t;
        return null;
    }

    /// <summary>Schedules the removal of an object and everything under it; it takes effect at the end of the step.
    /// Scheduling twice is harmless.</summary>
    public void Remove(GameObject? o, float delay = 0f)
    {
        if (o is null || o.IsGone) return;
        if (delay > 0f)
        {
            _delayedRemovals.Schedule(Time.Elapsed + delay, o);
            return;
        }

        if (o.IsRemovalScheduled) return;
        o.IsRemovalScheduled = true;
        _toRemove.Add(o);
    }

    /// <summary>Schedules a call on game time.</summary>
    public void Invoke(Action call, float delay) => Calls.Schedule(Time.Elapsed, delay, call);

    /// <summary>Asks the host to reload the scene after this frame.</summary>
    public void RequestReload() => ReloadRequested = true;

    /// <summary>The behaviours' physics steps; the host steps the contact layer next.</summary>
    internal void RunFixedStep(float dt)
    {
        for (var i = 0; i < _fixedUpdating.Count; i++)
        {
            var b = _fixedUpdating[i];
            if (b.Started && b.GameObject.ActiveInHierarchy) b.FixedUpdate(dt);
        }
    }

    internal void RunUpdate(float dt)
    {
        RunPendingStarts();
        for (var i = 0; i < _updating.Count; i++)
        {
            var b = _updating[i];
            // A removed object is never active, so this also skips the removed ones still listed.
            if (b.Started && b.GameObject.ActiveInHierarchy) b.Update(dt);
        }

        RunPendingStarts();
    }

    internal void RunDueRemovalsAndCalls()
    {
        Calls.RunDue(Time.Elapsed);
        var due = _delayedRemovals.TakeDue(Time.Elapsed);
        for (var i = 0; i < due.Count; i++) Remove(due[i]);
        FlushRemovals();
    }

    /// <summary>Makes every scheduled removal take effect now.</summary>
    internal void FlushRemovals()
    {
        while (_toRemove.Count > 0)
        {
            _removeBatch.Clear();
            _removeBatch.AddRange(_toRemove);
            _toRemove.Clear();
            foreach (var o in _removeBatch) Unregister(o, detach: true);
            // The other sides of the removed colliders' contacts hear the end now; their handlers may remove more.
            Contacts.DeliverPending();
        }

        if (_goneBehaviours > MinGoneToCloseUp && _goneBehaviours * 4 > _behaviours.Count) DropGoneBehaviours();
        if (_goneRoots > MinGoneToCloseUp && _goneRoots * 4 > _roots.Count) DropGoneRoots();
    }

    // Below this many, gone entries cost less to skip than a pass over the lists.
    private const int MinGoneToCloseUp = 64;

    private void DropGoneBehaviours()
    {
        _behaviours.RemoveAll(static b => b.IsGone);
        _updating.RemoveAll(static b => b.IsGone);
        _fixedUpdating.RemoveAll(static b => b.IsGone);
        _goneBehaviours = 0;
    }

    private void DropGoneRoots()
    {
        _roots.RemoveAll(static r => r.IsGone);
        _goneRoots = 0;
    }

    private void Unregister(GameObject o, bool detach)
    {
        if (o.IsGone) return;
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Unregister(children[i], detach: false);
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            _goneBehaviours++;
            if (b.Awoken) b.OnDestroy();
        }

        o.IsGone = true;
        if (o.IsListedRoot) _goneRoots++;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Collider col) Contacts.Remove(col);
            if (ReferenceEquals(c, MainCamera)) MainCamera = null;
            Ui.Detach(c);
            c.Detached();
        }

        _tags.Remove(o);
        if (detach && o.Parent is not null) o.DetachFromParent();
    }

    internal void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in _behaviours.ToArray())
            if (b.Started && !b.IsGone) call(b);
    }

    internal void Unload()
    {
        foreach (var r in _roots.ToArray()) Unregister(r, detach: false);
        _roots.Clear();
        _behaviours.Clear();
        _updating.Clear();
        _fixedUpdating.Clear();
        _goneBehaviours = _goneRoots = 0;
        _tags.Clear();
        Calls.Clear();
        _delayedRemovals.Clear();
        Instances.Clear();
    }
}
