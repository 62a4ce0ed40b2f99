using Barrage.Engine.Scene;
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Game.Ship;


namespace Barrage.Game.Scene;

/// <summary>The player's ship and its controllers.</summary>
public static class ShipScene
{
    /// <summary>Adds the ship at the revival point.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var ship = WorldKit.At("Player", 0, 0, tag: "Player");
        ship.Add(new Look { Shape = LookShape.Ship, Size = new Vector2(44, 52), Fill = Palette.Ship, Outline = Palette.Text, Layer = 10 });
        ship.Add(new Body { Kind = BodyKind.Mover });
        ship.Add(Collider.Circle(20, Layers.Ship, Layers.Mask(Layers.Wall, Layers.EnemyShot, Layers.Pickup, Layers.Zone, Layers.Enemy)));
        ship.Add(new PlayYiDong());
        ship.Add(new PlayXue());
        ship.Add(new PlayJiqiangFasheqi());
        scene.Add(ship);


    }
}
