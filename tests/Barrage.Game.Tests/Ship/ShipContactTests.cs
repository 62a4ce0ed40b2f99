/*
 * Places objects in the scene and lets frames detect the overlaps, so that layers and masks decide
 * who meets whom. The ship has two contact shapes, its body and a wide detection area, and the
 * tests keep their effects apart. A few frames must pass after placing or moving an object before
 * its contact is seen.
 */
using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Ship;

/// <summary>The ship through the real contact layer: walls, pickups, bullets and the detection area.</summary>
[Collection("Scene")]
public sealed class ShipContactTests
{
    /// <summary>
    /// Six seconds of full deflection to the right end 19 to 25 units short of `ArenaHalf`, and y
    /// must stay at 0.
    /// </summary>
    [Fact]
    public void The_arena_wall_stops_the_ship()
    {
        var game = new TestGame();
        game.QuietField();
        var ship = PlayYiDong._playyidong.GameObject;
        game.Scene.Find("Stick")!.Get<Barrage.Engine.Ui.DragArea>()!.KeyOffset = new Vector2(1, 0);
        game.Seconds(6);
        Assert.InRange(ship.Position.X, MapScene.ArenaHalf - 25, MapScene.ArenaHalf - 19);
        Assert.Equal(0, ship.Position.Y, 3);
    }

    [Fact]
    public void A_coin_is_paid_when_it_touches_the_ship_not_when_it_enters_the_detection_area()
    {
        var game = new TestGame();
        game.QuietField();
        var luoji = Luoji._luoji;
        luoji.jinbitime = 0; // no pickup boost: coins pay their plain value
        game.Frames(1);
        luoji.ts = 0;
        // Both coins can meet the body and the detection area, so the mask alone does not keep the
        // far one from being paid.
        var pickupMask = Layers.Mask(Layers.Ship, Layers.ShipSensor);
        var far = game.Tagged("jinbi", new Vector2(200, 0), Layers.Pickup, pickupMask);
        var near = game.Tagged("dajinbi", new Vector2(10, 0), Layers.Pickup, pickupMask);
        game.Frames(3);
        // Exactly 50 is the near coin alone; paying the far one too would make 75.
        Assert.Equal(50, luoji.ts);
        Assert.True(near.GameObject.IsGone);
        Assert.False(far.GameObject.IsGone);
    }

    /// <summary>
    /// The bullet's mask names only the body and the plane's only the detection area, so the loss
    /// of 30 is the bullet's and the list holds just the plane.
    /// </summary>
    [Fact]
    public void An_aircraft_bullet_hurts_the_ship_on_contact_and_enemies_fill_the_detection_list()
    {
        var game = new TestGame();
        game.QuietField();
        game.Frames(1);
        var xue = PlayXue._playxue;
        TkXuetiao._tkxuetiao.feijigongjili = 30;
        var full = xue.pxx;
        var bullet = game.Tagged("feijizidan", new Vector2(0, 15), Layers.EnemyShot, Layers.Mask(Layers.Ship));
        var plane = game.Tagged("feiji", new Vector2(300, 0), Layers.Enemy, Layers.Mask(Layers.ShipSensor));
        game.Frames(2);
        Assert.Equal(full - 30, xue.pxx);
        Assert.True(bullet.GameObject.IsGone);
        Assert.Equal(new[] { plane.GameObject }, PlayGuaiwuJihe._playguaiwujihe.dr);

        // Moves the plane 50 units beyond the radius, because leaving the area must take it off
        // the list again.
        plane.GameObject.Position = new Vector3(ShipScene.DetectionRadius + 50, 0, 0);
        game.Frames(2);
        Assert.Empty(PlayGuaiwuJihe._playguaiwujihe.dr);
    }
}
