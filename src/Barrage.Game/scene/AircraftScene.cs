using Barrage.Engine.Scene;

namespace Barrage.Game.Scene;

/// <summary>Aircraft waves, their waypoints and bullets, and the coin pickups.</summary>
public static class AircraftScene
{
    /// <summary>Adds the objects.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        _ = scene;
        _ = hud;
    }
}
