using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using static Barrage.Game.Scene.WorldKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The map: the walled main arena around (0, 0), the dungeon room around its arrival point (−1400, 160) and the park
/// around (−1850, −144). The dungeon and the park share one wall; no arrival point lies inside an entrance or exit.
/// </summary>
public static class MapScene
{
    /// <summary>Half size of the main arena's floor.</summary>
    public const float ArenaHalf = 700;

    /// <summary>Centre and half sizes of the dungeon room.</summary>
    public const float DungeonX = -1250, DungeonY = 260, DungeonHalfW = 230, DungeonHalfH = 200;

    /// <summary>Centre and half sizes of the park.</summary>
    public const float ParkX = -1850, ParkY = -144, ParkHalfW = 310, ParkHalfH = 260;

    /// <summary>Adds the floors, walls and the main camera; returns the camera's object.</summary>
    public static GameObject Build(Engine.Scene.Scene scene, GameObject hud)
    {
        Floor(scene, "ArenaFloor", 0, 0, 2 * ArenaHalf, 2 * ArenaHalf, Rgba.Hex(0x121A2B, 150));
        Room(scene, "ArenaWall", 0, 0, ArenaHalf, ArenaHalf);

        Floor(scene, "DungeonFloor", DungeonX, DungeonY, 2 * DungeonHalfW, 2 * DungeonHalfH, Rgba.Hex(0x1A1530, 170));
        Room(scene, "DungeonWall", DungeonX, DungeonY, DungeonHalfW, DungeonHalfH);

        Floor(scene, "ParkFloor", ParkX, ParkY, 2 * ParkHalfW, 2 * ParkHalfH, Rgba.Hex(0x132619, 170));
        Room(scene, "ParkWall", ParkX, ParkY, ParkHalfW, ParkHalfH);

        var camera = At("MainCamera", 0, 0);
        camera.Add(new Camera());
        scene.Add(camera);
        return camera;
    }
}
