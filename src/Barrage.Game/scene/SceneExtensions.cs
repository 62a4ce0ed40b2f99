using Barrage.Engine.Scene;

namespace Barrage.Game.Scene;

/// <summary>Fluent helpers for the scene data.</summary>
public static class SceneExtensions
{
    /// <summary>Adds a component and returns the object (for one-line declarations).</summary>
    public static GameObject AddComponent(this GameObject o, Component component)
    {
        o.Add(component);
        return o;
    }
}
