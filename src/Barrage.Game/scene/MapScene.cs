using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using static Barrage.Game.Scene.WorldKit;

namespace Barrage.Game.Scene;

/// <summary>The map: the walled main arena around (0, 0) and the main camera (the dungeon and the park are the dungeon scene's).</summary>
public static class MapScene
{
    /// <summary>Half size of the main arena's floor.</summary>
    public const float ArenaHalf = 700;

    /// <summary>Adds the floors, walls and the main camera; returns the camera's object.</summary>
    public static GameObject Build(Engine.Scene.Scene scene, GameObject hud)
    {
        Floor(scene, "ArenaFloor", 0, 0, 2 * ArenaHalf, 2 * ArenaHalf, Rgba.Hex(0x121A2B, 150));
        Room(scene, "ArenaWall", 0, 0, ArenaHalf, ArenaHalf);

        var camera = At("MainCamera", 0, 0);
        camera.Add(new Camera());
        scene.Add(camera);
        return camera;
    }
}
