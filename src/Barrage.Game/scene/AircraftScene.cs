using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Enemies;

namespace Barrage.Game.Scene;

/// <summary>Aircraft waves, their waypoints and bullets, and the coin pickups.</summary>
public static partial class AircraftScene
{
    /// <summary>Spawn anchor of plain aircraft, south-west of the ship's revival point. Spawning reads only its x, for
    /// both axes, so it sits on the line x = y.</summary>
    public static readonly Vector2 SpawnAnchor = new(-300, -300);

    /// <summary>
    /// The ten waypoints "feijidian" … "feijidian9". An aircraft re-picks one every 2 s, so the waves drift about the
    /// waypoints' middle: most lie west and south, so the waves hang beside the ship's revival point, and three inner
    /// ones and one north-east pull passes across it, firing at the ship, without burying the tank behind them.
    /// </summary>
    public static readonly Vector2[] Waypoints =
    [
        new(-600, 300), new(-620, 0), new(-560, -320), new(-350, -560), new(-40, -600),
        new(600, 300), new(-200, 60), new(-320, -260), new(60, -220), new(-460, -80),
    ];

    /// <summary>Radius of a waypoint's turning area: an aircraft that touches it picks a new waypoint.</summary>
    public const float WaypointRadius = 40;

    /// <summary>The names of the aircraft containers: a container's child count is the number of that kind alive.</summary>
    public static class Containers
    {
        /// <summary>Plain aircraft.</summary>
        public const string Putong = "feijiFuqin";

        /// <summary>Transports.</summary>
        public const string Yunshu = "yunshujiFuqin";

        /// <summary>Experience aircraft.</summary>
        public const string Jingyan = "jingyanjifuqin";

        /// <summary>Triple-resource aircraft.</summary>
        public const string Sanbei = "sanbeijifuqin";

        /// <summary>Quadruple-resource aircraft.</summary>
        public const string Sibei = "sibeijifuqin";

        /// <summary>Quintuple-resource aircraft.</summary>
        public const string Wubei = "wubeijifuqin";
    }

    /// <summary>Adds the waypoints, the containers and the spawn anchor, and hands the aircraft and coin templates to the tank controller.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        _ = hud;
        for (var i = 0; i < Waypoints.Length; i++)
        {
            var point = WorldKit.At(i == 0 ? "feijidian" : "feijidian" + i, Waypoints[i].X, Waypoints[i].Y, tag: "feijiguaidian");
            point.Add(Collider.Circle(WaypointRadius, Layers.Waypoint, Layers.Mask(Layers.Enemy), trigger: true));
            scene.Add(point);
        }

        var tank = scene.FindBehaviour<TkXuetiao>() ?? throw new InvalidOperationException("the tank controller must be built first");
        tank.feijishuaxindidian = scene.Add(WorldKit.At("feijishuaxindidian", SpawnAnchor.X, SpawnAnchor.Y));
        tank.feijiFuqin = scene.Add(WorldKit.At(Containers.Putong, 0, 0));
        tank.yunshujiFuqin = scene.Add(WorldKit.At(Containers.Yunshu, 0, 0));
        tank.jingyanjifuqin = scene.Add(WorldKit.At(Containers.Jingyan, 0, 0));
        tank.sanbeijifuqin = scene.Add(WorldKit.At(Containers.Sanbei, 0, 0));
        tank.sibeijifuqin = scene.Add(WorldKit.At(Containers.Sibei, 0, 0));
        tank.wubeijifuqin = scene.Add(WorldKit.At(Containers.Wubei, 0, 0));

        var t = Templates;
        tank.jinbi = t.Coins["jinbi"];
        tank.feijiwuti = t.Putong;
        tank.yunshujiwuti = t.Yunshu;
        tank.jingyanjiwuti = t.Jingyan;
        tank.sanbeijiwuti = t.Sanbei;
        tank.sibeijiwuti = t.Sibei;
        tank.wubeijiwuti = t.Wubei;

    }
}
