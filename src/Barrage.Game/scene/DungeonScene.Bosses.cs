/*
 * Builds the templates of the dungeon's chest boss, its chest and diamond minions and the marker
 * the ship aims at, and stores the boss and minion templates in the Luoji controller. BuildBosses
 * makes the marker first because the other three templates take it as an argument and pass it on
 * to their behaviours. Body and marker have separate collision roles: a body's mask lists player
 * shots only, while the marker's also lists the ship's sensor.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Scene;

public static partial class DungeonScene
{
    // The boss and minion templates and the minions' parents.
    private static void BuildBosses(Engine.Scene.Scene scene, Luoji luoji)
    {
        var marker = MarkerTemplate();
        luoji.bossWuti = BossTemplate(marker);
        luoji.xiangziWuti = MinionTemplate("xiangziWuti", LookShape.Box, Palette.Xiangzi, Palette.Gold, 40, marker);
        luoji.zuanshiwuti = MinionTemplate("zuanshiwuti", LookShape.Diamond, Palette.Zuanshi, Palette.Text, 40, marker);
        // Separate parents keep chests and diamonds apart, which matters because both kinds carry
        // the same tag and behaviour type.
        luoji.xiangziFuqin = scene.Add(new GameObject("xiangziFuqin"));
        luoji.zuanshiFuqin = scene.Add(new GameObject("zuanshiFuqin"));
    }

    // What the ship aims at on a boss or minion (tag "feiji"); the normal and machine-gun bullets are spent on it.
    private static Template MarkerTemplate() => new("bossFeiji", () =>
    {
        var o = new GameObject("bossFeiji", "feiji");
        // ShipSensor is listed here but not on the boss or minion bodies, so aiming depends on a
        // marker being present. It has no Look, so it draws nothing.
        o.Add(Collider.Circle(22, Layers.Enemy, Layers.Mask(Layers.ShipSensor, Layers.PlayerShot), trigger: true));
        return o;
    });

    /// <summary>Size of the chest boss in world units.</summary>
    public const float BossSize = 110;

    // The chest boss: a big gold-trimmed chest with a health bar and a time bar over it.
    private static Template BossTemplate(Template marker) => new("bossWuti", () =>
    {
        var o = new GameObject("bossWuti", "boss");
        o.Add(new Look { Shape = LookShape.Box, Size = new Vector2(BossSize, BossSize * 0.75f), Fill = Palette.Xiangzi, Outline = Palette.Gold, Layer = 9 });
        // The half is 55. The box is drawn 110 by 82.5, so the circle spans its full width and
        // reaches 13.75 past its top and bottom.
        o.Add(Collider.Circle(BossSize / 2, Layers.Enemy, Layers.Mask(Layers.PlayerShot), trigger: true));
        var lid = o.AddChild(new GameObject("bossGai") { LocalPosition = new Vector3(0, 6, 0) });
        lid.Add(new Look { Shape = LookShape.Box, Size = new Vector2(BossSize, 8), Fill = Palette.Gold, Layer = 10 });
        var lockMark = o.AddChild(new GameObject("bossSuoKou") { LocalPosition = new Vector3(0, -8, 0) });
        lockMark.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(18, 18), Fill = Palette.Gold, Layer = 10 });
        // The bars stack above the hit circle, whose top is at 55: time at 55 + 6 = 61, health at
        // 55 + 18 = 73. Both offsets follow BossSize, but the bar widths do not.
        var health = o.AddChild(new GameObject("BxImage") { LocalPosition = new Vector3(0, BossSize / 2 + 18, 0) });
        var healthBar = health.Add(new Image { Size = new Vector2(140, 10), Color = Palette.EnemyHealth, Background = Rgba.Hex(0x000000, 170) });
        var time = o.AddChild(new GameObject("BtimeImage") { LocalPosition = new Vector3(0, BossSize / 2 + 6, 0) });
        var timeBar = time.Add(new Image { Size = new Vector2(140, 6), Color = Palette.Popup, Background = Rgba.Hex(0x000000, 170) });
        // The two bars belong to this one boss, while marker is the shared template and not a
        // spawned object.
        o.Add(new BossZhaohuan { BxImage = healthBar, BtimeImage = timeBar, feijiwuti = marker });
        return o;
    });

    // A minion: a small chest or a diamond with a health bar.
    private static Template MinionTemplate(string name, LookShape shape, Rgba fill, Rgba trim, float size, Template marker) => new(name, () =>
    {
        // Only the name differs between chest and diamond; code that checks the tag treats them
        // alike.
        var o = new GameObject(name, "bossxiangzi");
        o.Add(new Look { Shape = shape, Size = new Vector2(size, size * 0.8f), Fill = fill, Outline = trim, Layer = 9 });
        o.Add(Collider.Circle(size / 2, Layers.Enemy, Layers.Mask(Layers.PlayerShot), trigger: true));
        // At size 40 the body is drawn 40 by 32 with a hit circle of radius 20, and the bar sits
        // 28 above the centre.
        var bar = o.AddChild(new GameObject("BxImage") { LocalPosition = new Vector3(0, size / 2 + 8, 0) });
        var image = bar.Add(new Image { Size = new Vector2(44, 5), Color = Palette.EnemyHealth, Background = Rgba.Hex(0x000000, 160) });
        o.Add(new BossXiangzi { BxImage = image, feijiwuti = marker });
        return o;
    });
}
