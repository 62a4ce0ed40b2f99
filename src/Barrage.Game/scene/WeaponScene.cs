using Barrage.Engine.Scene;
using Barrage.Game.Weapons;

namespace Barrage.Game.Scene;

/// <summary>The weapon launcher, projectile templates and the weapon-upgrade panel.</summary>
public static class WeaponScene
{
    /// <summary>Adds the objects.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        _ = hud;
        WorldKit.Controller(scene, new WuqiShengji());
        WorldKit.Controller(scene, new ShengHua());
        WorldKit.Controller(scene, new LanTiao());
    }
}
