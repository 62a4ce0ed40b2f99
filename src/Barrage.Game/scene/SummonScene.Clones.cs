using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Summons;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

public static partial class SummonScene
{
    /// <summary>Radius of a clone's range before the ship level doubles it.</summary>
    public const float CloneRange = 260;

    /// <summary>Where clones appear (the container's position), beside the revival point.</summary>
    public static readonly Vector2 CloneStation = new(-90, 60);

    /// <summary>Where the following clone's anchor rides, relative to the ship.</summary>
    public static readonly Vector2 FollowAnchor = new(-80, -50);

    // The container, the anchor, both clone templates, the clone panel and its tab.
    private static void BuildClones(Engine.Scene.Scene scene, GameObject hud, Luoji luoji, GameObject ship)
    {
        luoji.fenshenWeizhi = scene.Add(WorldKit.At("fenshenWeizhi", CloneStation.X, CloneStation.Y));
        ship.AddChild(WorldKit.At("fenshenfuqin", FollowAnchor.X, FollowAnchor.Y, tag: FenGensui.Fuqin));
        var launcher = ship.Get<PlayJiqiangFasheqi>()!;
        var coin = AircraftScene.Templates.Coins["jinbi"];
        luoji.playwuti = Clone("playwuti", Palette.FenshenGuding, launcher, coin, following: false);
        luoji.playGensuiwuti = Clone("playGensuiwuti", Palette.FenshenGensui, launcher, coin, following: true);

        var fenshen = WorldKit.Controller(scene, new FenshenLuoji());
        BuildClonePanels(hud, luoji, fenshen);
    }

    // A clone carries the ship's guns: its launcher, turner and lifetime on the root, the thunder-ball directions, and
    // its range sensor. The following clone's range belongs to its mover, which doubles it at another ship level, so
    // its sensor's own scaled object is an empty one.
    private static Template Clone(string name, Rgba fill, PlayJiqiangFasheqi ship, Template coin, bool following) => new(name, () =>
    {
        var o = new GameObject(name);
        o.Add(new Look { Shape = LookShape.Ship, Size = new Vector2(36, 42), Fill = fill, Outline = Rgba.White.WithAlpha(200), Layer = 10 });
        var directions = new GameObject[8];
        for (var i = 0; i < directions.Length; i++)
            directions[i] = o.AddChild(new GameObject("lei" + (i + 1)) { LocalRotation = Rotation.FromDegrees(WeaponScene.MarkerDegrees[i]) });

        var sensorObject = o.AddChild(new GameObject("FguaiwuJihe"));
        sensorObject.Add(new Body { Kind = BodyKind.Kinematic });
        var range = sensorObject.AddChild(new GameObject(following ? "yidongshecheng" : "shecheng"));
        range.Add(Collider.Circle(CloneRange, Layers.ShipSensor, Layers.Mask(Layers.Enemy), trigger: true));
        range.Add(new Look { Shape = LookShape.Ring, Size = new Vector2(2 * CloneRange), Fill = fill.WithAlpha(40), Layer = -6 });
        sensorObject.Add(new FguaiwuJihe { shecheng = following ? sensorObject.AddChild(new GameObject("shecheng")) : range });

        o.Add(new FenshenFasheqi
        {
            jichuzidanwuti = ship.jichuzidanwuti, zidanwuti = ship.zidanwuti, leiqiu = ship.leiqiu, jinbi = coin,
            lei1 = directions[0], lei2 = directions[1], lei3 = directions[2], lei4 = directions[3],
            lei5 = directions[4], lei6 = directions[5], lei7 = directions[6], lei8 = directions[7],
        });
        o.Add(new Fmianxiangguaiwu());
        o.Add(new ShanchuFenshen());
        if (following) o.Add(new FenGensui { yidongshecheng = range });
        return o;
    });

    private static void BuildClonePanels(GameObject hud, Luoji luoji, FenshenLuoji fenshen)
    {
        PanelLayout.Tab(hud, PanelLayout.TabRow.Clones, fenshen, nameof(FenshenLuoji.FenshenMianban), "分身");
        var panel = PanelLayout.Panel(hud, "fenshenmianbanwuti", fenshen, nameof(FenshenLuoji.FenshenmianbanFanhui), "分身");
        fenshen.fenshenmianbanwuti = PanelLayout.Area(hud).Add(panel);
        fenshen.gudingfenshentxt = Label(panel, "gudingfenshentxt", 16, 52, 408, 150, size: 15);
        Button(panel, luoji, nameof(Luoji.Ceshi1), 16, 206, 200, 44, "不动分身");
        fenshen.gudingsuo = Lock(panel, "gudingsuo", 16, 206, 200, 44, shown: true);
        fenshen.yidongfenshentxt = Label(panel, "yidongfenshentxt", 16, 266, 408, 150, size: 15);
        Button(panel, luoji, nameof(Luoji.Ceshi2), 16, 420, 200, 44, "跟随分身");
        fenshen.yidongsuo = Lock(panel, "yidongsuo", 16, 420, 200, 44, shown: true);
        Button(panel, fenshen, nameof(FenshenLuoji.ShuomingMianban), 16, 490, 200, 44, "说明与支持");

        var help = PanelLayout.Panel(hud, "shuomingmianbanwuti", fenshen, nameof(FenshenLuoji.ShuomingmianbanFanhui), "说明与支持");
        fenshen.shuomingmianbanwuti = PanelLayout.Area(hud).Add(help);
    }
}
