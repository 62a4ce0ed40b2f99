using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Scene;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Weapons;

/// <summary>Shared steps of the weapon tests: enemies in range, and counting what the launcher puts into the world.</summary>
internal static class WeaponTestKit
{
    /// <summary>An enemy ("feiji") with a collider on the enemy layer, at a point, already listed by the detection area.</summary>
    public static GameObject EnemyInRange(this TestGame game, float x = 0, float y = 2000)
    {
        var enemy = new GameObject("Dummy", "feiji") { LocalPosition = new Vector3(x, y, 0) };
        enemy.Add(Collider.Circle(20, Layers.Enemy, Layers.Mask(Layers.PlayerShot), trigger: true));
        game.Scene.Add(enemy);
        PlayGuaiwuJihe._playguaiwujihe.dr.Add(enemy);
        PlayGuaiwuJihe._playguaiwujihe.diren2 = enemy;
        return enemy;
    }

    /// <summary>Runs frames and returns every distinct object with the tag seen after any of them.</summary>
    public static HashSet<GameObject> Fired(this TestGame game, string tag, int frames)
    {
        var seen = new HashSet<GameObject>();
        for (var i = 0; i < frames; i++)
        {
            game.Frames();
            foreach (var o in game.Scene.FindAllWithTag(tag)) seen.Add(o);
        }

        return seen;
    }

    /// <summary>Runs frames until the first volley with the tag appears (at most about 10 s) and returns its size.</summary>
    public static int FirstVolley(this TestGame game, string tag)
    {
        int Live() => game.Scene.FindAllWithTag(tag).Count;
        game.Frames();
        return game.Until(() => Live() > 0, 10f) ? Live() : 0;
    }
}
