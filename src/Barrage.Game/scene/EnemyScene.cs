using Barrage.Engine.Scene;
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Game.Enemies;

namespace Barrage.Game.Scene;

/// <summary>The tank and the enemy waves.</summary>
public static class EnemyScene
{
    /// <summary>The tank's fixed respawn point.</summary>
    public static readonly Vector2 FixedSpawn = new(480, 520);

    /// <summary>Adds the tank at its fixed point.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var tank = WorldKit.At("Tanke", FixedSpawn.X, FixedSpawn.Y, tag: "tanke");
        tank.Add(new Look { Shape = LookShape.Tank, Size = new Vector2(70, 80), Fill = Rgba.Hex(0x7D8F3A), Outline = Rgba.Hex(0xE8A33C), Layer = 8 });
        tank.Add(new Body { Kind = BodyKind.Mover });
        tank.Add(Collider.Circle(34, Layers.Enemy, Layers.Mask(Layers.Wall, Layers.PlayerShot, Layers.Ship)));
        tank.Add(new TkXuetiao());
        scene.Add(tank);
    }
}
