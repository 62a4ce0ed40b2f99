using Barrage.Engine.Scene;
using Barrage.Game.Services;

namespace Barrage.Game.Scene;

/// <summary>Clock, offline, gift and video controllers.</summary>
public static class ServicesScene
{
    /// <summary>Adds the controllers.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        WorldKit.Controller(scene, new ZhuanshengCishu());
    }
}
