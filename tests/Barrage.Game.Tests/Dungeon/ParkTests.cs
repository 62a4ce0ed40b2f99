/*
 * Checks the park inside the dungeon: the conditions for entering, the spawning of monsters, the
 * ways a visit ends, and what a kill pays. The usual path is AtParkEntrance, then the JinruLeyuan
 * button, then a frame in which the ship is moved into the park. The boost time in Luoji drives
 * the visit, so tests set it to refuse entry or to end the stay. Kills feed the furnace's pool,
 * which links this code to the economy.
 */
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Dungeon;

[Collection("Scene")]
public sealed class ParkTests
{
    private static LeyuanGuaiwu Park => LeyuanGuaiwu._leyuanguaiwu;

    // In the dungeon, standing in the park entrance with its panel open.
    private static TestGame AtParkEntrance(params (string Key, int Value)[] keys)
    {
        // Three steps that build on each other: a save past the first rebirth, the dungeon, and
        // then the park's own entrance, whose contact opens the panel.
        var game = DungeonKit.Reborn(keys);
        game.Enter();
        game.FlyInto(DungeonScene.LeyuanRukouAt);
        return game;
    }

    /// <summary>
    /// Leaves out monsters already gone or due for removal, so this count can be lower than the
    /// ChildCount of the monsters' parent.
    /// </summary>
    private static List<FbDiren> Monsters(TestGame game) =>
        game.Scene.FindAllWithTag("fbdiren").Where(o => !o.IsGone && !o.IsRemovalScheduled).Select(o => o.Get<FbDiren>()!).ToList();

    /// <summary>
    /// Two separate gates are tried in turn. A saved weapon level of 0 keeps the panel shut, while
    /// the second game, saved without that key, gets as far as the button. There a boost time of 0
    /// refuses the visit and 100 allows it, with nothing else changed in between.
    /// </summary>
    [Fact]
    public void The_park_panel_needs_a_park_weapon_and_the_park_needs_the_pickup_boost()
    {
        var game = AtParkEntrance(("leyuanwuqiDJ", 0));
        Assert.Equal("请先升级乐园武器！", Assert.Single(game.Popups()));
        Assert.False(game.Scene.Find("leyuanmianban")!.ActiveSelf);

        game = AtParkEntrance();
        Luoji._luoji.jinbitime = 0;
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames();
        Assert.Contains("全屏捡取时间必须大于0才能进入！！", game.Popups());
        Assert.False(Park.IsLeyuan);

        Luoji._luoji.jinbitime = 100;
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames();
        Assert.True(Park.IsLeyuan);
        Assert.False(game.Scene.Find("leyuanmianban")!.ActiveSelf); // the ship left the entrance
        Assert.True(Park.tuichuBT.ActiveSelf);
    }

    /// <summary>
    /// Four monsters per 0.1 s reach 120 after 30 spawns, about 3 seconds, so 4 seconds are enough.
    /// The limit is tested before a group of four is added, so a count just below it can overshoot
    /// by up to 3. With ten removed, 110 grows to 114, 118 and then 122, which is why the last
    /// range ends at the maximum plus 3.
    /// </summary>
    [Fact]
    public void Monsters_spawn_four_at_a_time_on_the_park_edges_until_120_and_again_below()
    {
        var game = AtParkEntrance();
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames(6); // the first 0.1 s
        Assert.Equal(4, Monsters(game).Count);
        foreach (var m in Monsters(game))
        {
            var p = m.GameObject.Position;
            Assert.InRange(p.X, -2120, -1580);
            Assert.InRange(p.Y, -344, 56);
        }

        game.Seconds(4f);
        Assert.Equal(LeyuanGuaiwu.MaxGuaiwu, Park.fbGuaiwuFuqin.ChildCount);
        foreach (var m in Monsters(game).Take(10)) game.Scene.Remove(m.GameObject);
        game.Seconds(0.3f);
        Assert.InRange(Park.fbGuaiwuFuqin.ChildCount, LeyuanGuaiwu.MaxGuaiwu, LeyuanGuaiwu.MaxGuaiwu + 3);
    }

    /// <summary>
    /// The order is the point here: when the boost ends the ship is moved out at once, while
    /// monsters are still present at that moment and disappear within the next 0.35 seconds.
    /// </summary>
    [Fact]
    public void The_visit_ends_when_the_boost_runs_out_and_the_monsters_go_soon_after()
    {
        var game = AtParkEntrance();
        Luoji._luoji.jinbitime = 0.5f;
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames();
        Assert.Equal(LeyuanGuaiwu.LeyuanDian, DungeonKit.Ship.Position);

        Assert.True(game.Until(() => !Park.IsLeyuan, 1f));
        Assert.Equal(RuKou.FubenDian, DungeonKit.Ship.Position);
        Assert.NotEmpty(Monsters(game));
        game.Seconds(0.35f);
        Assert.Empty(Monsters(game));
        Assert.False(Park.tuichuBT.ActiveSelf);
    }

    [Fact]
    public void A_monster_touching_the_ship_sends_it_back_to_the_dungeon()
    {
        var game = AtParkEntrance();
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames();
        // Spawning directly gives a monster at once, without waiting for the spawn interval.
        Park.Shuaguai01();
        Monsters(game)[0].GameObject.Position = DungeonKit.Ship.Position;
        game.Frames(3);
        Assert.False(Park.IsLeyuan);
        Assert.Equal(RuKou.FubenDian, DungeonKit.Ship.Position);
    }

    // Level L: health 2L; a kill puts L × 10,000,000 copper into the furnace's pool (L ÷ 100 storage units).
    [Theory]
    [InlineData(1, 1, 2, 1, 10_000_000L)]
    [InlineData(37, 2, 74, 5, 370_000_000L)]
    [InlineData(150, 12, 300, 4, 1_500_000_000L)]
    public void A_monster_of_its_level_takes_blade_hits_of_the_park_weapon_and_pays_the_furnace(int level, int weapon, long health, int hits, long pool)
    {
        // The monster must still be there before every hit and gone after the last, so the number
        // of hits is exact: at level 37 with 74 health, four hits of a level 2 weapon leave it
        // standing and the fifth kills it.
        var game = DungeonKit.Reborn(("fbGuaiwuDJ", level), ("leyuanwuqiDJ", weapon));
        game.Frames();
        Park.Shuaguai01();
        game.Frames();
        var monster = Assert.Single(Monsters(game));
        Assert.Equal(health, monster.Xueliang);
        monster.GameObject.Position = new Vector3(5000, 5000, 0); // away from the ship and its blades
        // Both are zeroed so that the final sum holds nothing but this kill. At level 150 the
        // 1,500,000,000 copper may already be one unit in storage and 500,000,000 in the pool, so
        // the two are added up in copper.
        var furnace = RongLu._ronglu;
        (furnace.tszhuanhuan, furnace.rongluTS) = (0, 0);

        for (var i = 0; i < hits; i++)
        {
            Assert.False(monster.GameObject.IsGone);
            // The blade is put right on the monster, given frames to touch it, and then removed,
            // so that the next pass makes a new contact and counts as a separate hit.
            var blade = game.Tagged("fbzidan", monster.GameObject.Position2, Layers.PlayerShot, Layers.Mask(Layers.Enemy));
            game.Frames(2);
            game.Scene.Remove(blade.GameObject);
            game.Frames();
        }

        Assert.True(monster.GameObject.IsGone);
        Assert.Equal(pool, furnace.tszhuanhuan + furnace.rongluTS * RongLu.CopperPerUnit); // the furnace turns whole billions into storage
    }

    /// <summary>
    /// From 5, the four presses give 105, 115, 116 and 115, and the label shows 115 ÷ 100 = 1.15
    /// units per kill. Going down, 115 becomes 15, then 5, and the last step of 10 stops at 1
    /// instead of reaching -5.
    /// </summary>
    [Fact]
    public void The_level_buttons_step_by_1_10_and_100_never_below_1_and_the_level_is_kept()
    {
        var game = AtParkEntrance(("fbGuaiwuDJ", 5));
        foreach (var op in new[] { nameof(LeyuanGuaiwu.GuaiJia100), nameof(LeyuanGuaiwu.GuaiJia10), nameof(LeyuanGuaiwu.GuaiJia), nameof(LeyuanGuaiwu.Guaiqu) })
            game.Press(op);
        Assert.Equal(115, Park.fbGuaiwuDJ);
        game.Frames();
        Assert.Equal("纯铜乐园能增加熔炉收纳数。等级越高越多。\n当前怪物等级115,每个怪能收纳到1.15", game.Label("fnGuaiwuShuomingtxt").Text);

        game.Press(nameof(LeyuanGuaiwu.Guaiqu100));
        game.Press(nameof(LeyuanGuaiwu.Guaiqu10));
        game.Press(nameof(LeyuanGuaiwu.Guaiqu10));
        Assert.Equal(1, Park.fbGuaiwuDJ);
        game.Frames();
        Assert.Equal(1, new TestGame(game.Restart()).Store.GetInt("fbGuaiwuDJ"));
    }

    [Fact]
    public void The_exit_and_bullet_buttons_show_only_in_the_park()
    {
        var game = AtParkEntrance();
        game.Press(nameof(LeyuanGuaiwu.JinruLeyuan));
        game.Frames();
        game.Press(nameof(LeyuanGuaiwu.ShengchengZidan));
        game.Frames();
        // The blades share the tag fbzidan, so the name is needed to pick out the fired bullet.
        var bullet = Assert.Single(game.Scene.FindAllWithTag("fbzidan"), o => o.Name == "leyuanzidan");
        var from = bullet.Position2;
        game.Frames(6);
        // Six frames at the bullet's speed, compared to one decimal place because the position is
        // summed up in floating point.
        Assert.Equal(FbZidan.Sudu * 6 * TestGame.FrameTime, Vector2.Distance(from, bullet.Position2), 1);

        game.Press(nameof(LeyuanGuaiwu.TuichuLeyuan));
        game.Frames();
        Assert.Equal(RuKou.FubenDian, DungeonKit.Ship.Position);
        Assert.False(Park.tuichuBT.ActiveSelf);
    }
}
