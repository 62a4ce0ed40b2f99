using Barrage.Engine.Scene;
using Barrage.Game.Progression;

namespace Barrage.Game.Scene;

/// <summary>Rebirth, evolution and skill controllers.</summary>
public static class ProgressionScene
{
    /// <summary>Adds the controllers, the rebirth and skill panels and the chest and evolution panels.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var evolution = WorldKit.Controller(scene, new ZhaohuanJinhua());
        var skills = WorldKit.Controller(scene, new ZhuanshengGongneng());
        var chests = WorldKit.Controller(scene, new Jinhua());
        var health = WorldKit.Controller(scene, new JinhuaXue());
        var summon = WorldKit.Controller(scene, new JinhuaZhaohuan());
        RebirthScene.Build(hud, scene.FindBehaviour<Core.Luoji>()!, skills);
        ChestScene.Build(hud, chests, health, summon, evolution);
    }
}
