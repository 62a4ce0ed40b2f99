using Barrage.Engine.Scene;
using Barrage.Game.Progression;

namespace Barrage.Game.Scene;

/// <summary>Rebirth, evolution and skill controllers.</summary>
public static class ProgressionScene
{
    /// <summary>Adds the controllers and the rebirth panels.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        WorldKit.Controller(scene, new ZhaohuanJinhua());
        var skills = WorldKit.Controller(scene, new ZhuanshengGongneng());
        WorldKit.Controller(scene, new Jinhua());
        WorldKit.Controller(scene, new JinhuaXue());
        WorldKit.Controller(scene, new JinhuaZhaohuan());
        RebirthScene.Build(hud, scene.FindBehaviour<Core.Luoji>()!, skills);
    }
}
