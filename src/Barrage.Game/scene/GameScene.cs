using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Scene;

/// <summary>Builds the game's one scene: the map, every controller, templates and panels.</summary>
public static class GameScene
{
    /// <summary>Adds every object of the game to <paramref name="scene"/>, with the settings of a build with no settings file.</summary>
    public static void Build(Engine.Scene.Scene scene) => Build(scene, GameConfig.Default);

    /// <summary>The builder of the game's scene running on <paramref name="config"/> (for a scene host).</summary>
    public static Action<Engine.Scene.Scene> With(GameConfig config) => scene => Build(scene, config);

    /// <summary>Adds every object of the game to <paramref name="scene"/>; the game controller keeps <paramref name="config"/>.</summary>
    public static void Build(Engine.Scene.Scene scene, GameConfig config)
    {
        var hud = UiKit.Canvas(scene, "Hud");
        hud.Add(new PanelArea());
        var camera = MapScene.Build(scene, hud);
        var core = CoreScene.Build(scene, hud, config);
        var ship = ShipScene.Build(scene, hud);
        WeaponScene.Build(scene, hud, ship);
        EnemyScene.Build(scene, hud, ship);
        AircraftScene.Build(scene, hud);
        SummonScene.Build(scene, hud);
        ProgressionScene.Build(scene, hud);
        EconomyScene.Build(scene, hud);
        DungeonScene.Build(scene, hud, core.Luoji, ship.Ship);
        ServicesScene.Build(scene, hud);
        FeedbackScene.Build(scene, hud);
        RaisePanels(hud);
        // Messages rise over the ship's spot on screen, so their anchor rides with the camera.
        core.Popups.SetParent(camera, keepWorldPosition: true);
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
}
