using Barrage.Engine.Scene;
using Barrage.Game.Economy;

namespace Barrage.Game.Scene;

/// <summary>The shop, decomposition and furnace controllers.</summary>
public static class EconomyScene
{
    /// <summary>Adds the controllers.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        _ = hud;
        WorldKit.Controller(scene, new ShangDian());
        WorldKit.Controller(scene, new FenJie());
        WorldKit.Controller(scene, new RongLu());
    }
}
