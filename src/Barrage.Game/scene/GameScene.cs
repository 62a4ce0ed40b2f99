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
        FeedbackScene.Build(scene, hud);
        RaisePanels(hud);
        AttachPopupsToCamera(scene);
    }

    // The HUD is drawn and hit in child order. A panel opens over the HUD parts built after it (the tank's buttons,
    // the ship's bars), so every panel that starts hidden moves to the end, keeping the panels' own order.
    private static void RaisePanels(GameObject hud)
    {
        var panels = new List<GameObject>();
        foreach (var child in hud.Children)
            if (!child.ActiveSelf && child.Get<Engine.Ui.Panel>() is not null) panels.Add(child);
        foreach (var panel in panels)
        {
            panel.SetParent(null, keepWorldPosition: false);
            panel.SetParent(hud, keepWorldPosition: false);
        }
    }

    // Messages rise over the ship's spot on screen, so their anchor rides with the camera.
    private static void AttachPopupsToCamera(Engine.Scene.Scene scene)
    {
        var anchor = scene.Find(nameof(Core.TanchuangXinxi))!;
        var camera = scene.Find("MainCamera")!;
        anchor.SetParent(camera, keepWorldPosition: true);
    }
}
