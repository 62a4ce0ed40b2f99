using Barrage.Engine.Scene;

namespace Barrage.Game.Scene;

/// <summary>Builds the game's one scene: the map, every controller, templates and panels.</summary>
public static class GameScene
{
    /// <summary>Adds every object of the game to <paramref name="scene"/>.</summary>
    public static void Build(Engine.Scene.Scene scene)
    {
        var hud = UiKit.Canvas(scene, "Hud");
        MapScene.Build(scene, hud);
        CoreScene.Build(scene, hud);
        ShipScene.Build(scene, hud);
        WeaponScene.Build(scene, hud);
        EnemyScene.Build(scene, hud);
        AircraftScene.Build(scene, hud);
        SummonScene.Build(scene, hud);
        ProgressionScene.Build(scene, hud);
        EconomyScene.Build(scene, hud);
        DungeonScene.Build(scene, hud);
        ServicesScene.Build(scene, hud);
        AttachPopupsToCamera(scene);
    }

    // Messages rise over the ship's spot on screen, so their anchor rides with the camera.
    private static void AttachPopupsToCamera(Engine.Scene.Scene scene)
    {
        var anchor = scene.Find(nameof(Core.TanchuangXinxi))!;
        var camera = scene.Find("MainCamera")!;
        anchor.SetParent(camera, keepWorldPosition: true);
    }
}
