namespace Barrage.Engine.Scene;

/// <summary>Anything attached to a scene object: behaviours, colliders, looks and UI parts.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to; set once when it is added.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The scene of the owning object.</summary>
    public Scene Scene => GameObject.Scene;

    /// <summary>True once the owning object has been removed from the scene.</summary>
    public bool IsGone => GameObject is null || GameObject.IsGone;

    /// <summary>Called once when the component has been added to an object that lives in a scene.</summary>
    internal virtual void Attached() { }

    /// <summary>Called once when the owning object leaves the scene.</summary>
    internal virtual void Detached() { }
}
