using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Ship;
using Barrage.Game.Ship.Projectiles;
using Barrage.Game.Summons;

namespace Barrage.Game.Scene;

public static partial class SummonScene
{
    /// <summary>Radius of a unit's body.</summary>
    public const float UnitRadius = 14;

    /// <summary>How far ahead and to the side the steering marks stand.</summary>
    public static readonly Vector2 SteeringMark = new(40, 30);

    // One part of a unit's silhouette: a shape at an offset, in the kind's colour or its trim.
    private readonly record struct Part(LookShape Shape, float X, float Y, float W, float H, bool Trim = false, float Degrees = 0);

    // Each kind's silhouette and trim colour (its fill is the palette's); all share the white rim of the player's side.
    private static readonly (Rgba Trim, Part[] Parts)[] UnitLooks =
    [
        // 1 fighter: an arrow with a gun barrel.
        (Rgba.Hex(0x1E6B3A), [new(LookShape.Triangle, 0, 0, 26, 28), new(LookShape.Streak, 0, 14, 4, 14, true)]),
        // 2 wolf: a long body with two ears.
        (Rgba.Hex(0x5B6780), [new(LookShape.Diamond, 0, 0, 20, 34), new(LookShape.Triangle, -6, 12, 8, 10, true), new(LookShape.Triangle, 6, 12, 8, 10, true)]),
        // 3 the coin carrier: a crate with a coin.
        (Rgba.Hex(0xFFE27A), [new(LookShape.Box, 0, 0, 26, 26), new(LookShape.Coin, 0, 0, 12, 12, true)]),
        // 4 a round shield.
        (Rgba.Hex(0xE8F6FF), [new(LookShape.Circle, 0, 0, 28, 28), new(LookShape.Ring, 0, 0, 18, 18, true)]),
        // 5 a star.
        (Rgba.Hex(0xFFD1F3), [new(LookShape.Star, 0, 0, 34, 34), new(LookShape.Circle, 0, 0, 8, 8, true)]),
        // 6 a crescent.
        (Rgba.Hex(0x4D6B00), [new(LookShape.Crescent, 0, 0, 32, 28), new(LookShape.Circle, 0, -4, 8, 8, true)]),
        // 7 a kite.
        (Rgba.Hex(0xFFD0C2), [new(LookShape.Diamond, 0, 0, 30, 30), new(LookShape.Diamond, 0, 0, 12, 12, true)]),
        // 8 a wedge with a block.
        (Rgba.Hex(0xD9D3FF), [new(LookShape.Triangle, 0, 2, 32, 30), new(LookShape.Box, 0, -6, 10, 10, true)]),
        // 9 the coin maker: a golden ring.
        (Rgba.Hex(0x8A6A00), [new(LookShape.Circle, 0, 0, 30, 30), new(LookShape.Ring, 0, 0, 22, 22, true), new(LookShape.Coin, 0, 0, 10, 10, true)]),
        // 10 the healer: a disc with a cross.
        (Rgba.Hex(0x2FBF71), [new(LookShape.Circle, 0, 0, 30, 30), new(LookShape.Box, 0, 0, 20, 6, true), new(LookShape.Box, 0, 0, 6, 20, true)]),
        // 11 the tank killer: a big crimson spearhead with a golden core.
        (Rgba.Hex(0xFFC53D), [new(LookShape.Triangle, 0, 0, 40, 44), new(LookShape.Diamond, 0, -2, 14, 20, true), new(LookShape.Streak, 0, 18, 5, 16, true)]),
    ];

    // The templates the ship's eleven spawn operations place, and the fighters' shot and its container.
    private static void BuildUnits(Engine.Scene.Scene scene, PlayYiDong yidong)
    {
        var container = scene.Add(WorldKit.At("XiaobingZidanFuqin", 0, 0));
        var shot = new Template("XiaobingZidan", () =>
        {
            var o = new GameObject("XiaobingZidan", ProjectileTags.Putong);
            o.Add(new Look { Shape = LookShape.Streak, Size = new Vector2(4, 14), Fill = Palette.Zhaohuan[0], Outline = Rgba.White.WithAlpha(140), Layer = 6 });
            o.Add(Collider.Circle(4, Layers.PlayerShot, Layers.Mask(Layers.Enemy), trigger: true));
            o.Add(new PutongZidan());
            return o;
        });
        var coin = AircraftScene.Templates.Coins["jinbi"];

        yidong.guaiwuwuti = Unit("guaiwuwuti", 0, o =>
        {
            o.Add(new XiaobingFashe { zidan = shot, zidanfuqin = container });
            return new DirenYidong();
        });
        yidong.langwuti = Unit("langwuti", 1, _ => new LangYidong());
        yidong.wuti001 = Unit("wuti001", 2, _ => new Yidong001 { jinbiwuti = coin });
        yidong.wuti002 = Unit("wuti002", 3, _ => new Yidong002());
        yidong.wuti003 = Unit("wuti003", 4, _ => new Yidong003());
        yidong.wuti004 = Unit("wuti004", 5, _ => new Yidong004());
        yidong.wuti005 = Unit("wuti005", 6, _ => new Yidong005());
        yidong.wuti006 = Unit("wuti006", 7, _ => new Yidong006());
        yidong.wuti007 = Unit("wuti007", 8, _ => new Yidong007 { jinbi = coin });
        yidong.wuti008 = Unit("wuti008", 9, _ => new Yidong008());
        yidong.wuti009 = Unit("wuti009", 10, _ => new Yidong009());
    }

    // A unit: a solid mover tagged "diren" that meets walls, the tank, its shells and bullets and its range; its
    // silhouette, two steering marks ahead to the left and right, and an upright bar with the level label under it.
    private static Template Unit(string name, int kind, Func<GameObject, ZhaohuanYidong> behaviour) => new(name, () =>
    {
        var (trim, parts) = UnitLooks[kind];
        var fill = Palette.Zhaohuan[kind];
        var scale = kind == 10 ? 1.25f : 1f;
        var o = new GameObject(name, "diren");
        o.Add(new Body { Kind = BodyKind.Mover });
        o.Add(Collider.Circle(UnitRadius * scale, Layers.Ally, Layers.Mask(Layers.Wall, Layers.Enemy, Layers.EnemyShot, Layers.EnemySensor)));
        o.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(30 * scale), Fill = Rgba.Hex(0x000000, 70), Layer = 3 });
        foreach (var p in parts)
        {
            var part = o.AddChild(new GameObject("look") { LocalPosition = new Vector3(p.X * scale, p.Y * scale, 0), LocalRotation = Rotation.FromDegrees(p.Degrees) });
            part.Add(new Look
            {
                Shape = p.Shape, Size = new Vector2(p.W, p.H) * scale, Fill = p.Trim ? trim : fill,
                Outline = p.Trim ? Rgba.Clear : Rgba.White.WithAlpha(200), Layer = p.Trim ? 9 : 8,
            });
        }

        var left = o.AddChild(new GameObject("zuowuti") { LocalPosition = new Vector3(-SteeringMark.X, SteeringMark.Y, 0) });
        var right = o.AddChild(new GameObject("youwuti") { LocalPosition = new Vector3(SteeringMark.X, SteeringMark.Y, 0) });

        var holder = o.AddChild(new GameObject("xuetiao"));
        holder.Add(new Dxue { panduanfaxianwuti = o });
        var bar = holder.AddChild(new GameObject("dxImage") { LocalPosition = new Vector3(0, 22 * scale, 0) });
        var image = bar.Add(new Image { Size = new Vector2(32, 4), Color = fill, Background = Rgba.Hex(0x000000, 160) });
        var caption = holder.AddChild(new GameObject("xbdjLV") { LocalPosition = new Vector3(0, -22 * scale, 0) });
        var label = caption.Add(new Label { Size = new Vector2(80, 20), FontSize = 12, Color = Palette.Text, Align = TextAlign.Center });

        var unit = behaviour(o);
        unit.dxImage = image;
        unit.xbdjLV = label;
        unit.zuowuti = left;
        unit.youwuti = right;
        o.Add(unit);
        return o;
    });
}
