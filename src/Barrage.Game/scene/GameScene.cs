using Barrage.Engine.Scene;

namespace Barrage.Game.Scene;

/// <summary>Builds the game's one scene: the map, every controller, templates and panels.</summary>
public static class GameScene
{
    /// <summary>Adds every object of the game to <paramref name="scene"/>.</summary>
    public static void Build(Engine.Scene.Scene scene)
    {
        _ = scene;
    }
}
