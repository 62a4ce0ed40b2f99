using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>The search behind every controller's single-instance accessor (the `…11()` operations).</summary>
public static class SceneSearch
{
    /// <summary>The instance of <typeparamref name="T"/> in the scene being stepped.</summary>
    public static T Find<T>() where T : Behaviour =>
        Engine.Scene.Scene.Current?.FindBehaviour<T>()
        ?? throw new InvalidOperationException($"no {typeof(T).Name} in the loaded scene");
}
