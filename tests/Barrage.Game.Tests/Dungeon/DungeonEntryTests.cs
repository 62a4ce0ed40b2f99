/*
 * Checks crossing the dungeon's entrance and exit: who is let in, what the main battle does
 * meanwhile, and what shows on either side. The tests that play load a game from a save, put the
 * ship onto an area, let simulated time run and then read the controllers through their static
 * instances. Those instances are shared state, so a game has to be loaded before a test arranges
 * or reads them. The last test needs no game and checks only the geometry of the scene's
 * constants.
 */
using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Summons;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Dungeon;

[Collection("Scene")]
public sealed class DungeonEntryTests
{
    /// <summary>
    /// GameKit.FromSave is called without keys here, while DungeonKit.Reborn saves isfubentiaojian
    /// as 1, and that key is what opens the entrance. A refusal must leave the state at 0, the ship
    /// where it was put, and exactly one popup.
    /// </summary>
    [Fact]
    public void Before_the_first_rebirth_the_entrance_refuses_and_the_ship_stays()
    {
        var game = GameKit.FromSave();
        game.FlyInto(DungeonScene.RukouAt);

        Assert.Equal(0, RuKou._rukou.isRukou);
        Assert.Equal(new Vector3(DungeonScene.RukouAt, 0), DungeonKit.Ship.Position);
        Assert.Equal("请任意转生一次！", Assert.Single(game.Popups()));
    }

    [Fact]
    public void Entering_clears_the_main_battle_and_leaving_brings_the_ship_and_the_tank_their_markers_back()
    {
        var game = DungeonKit.Reborn(("guanka", 10));
        game.Seconds(3f); // aircraft are out, shots fly
        Assert.True(game.Count("feiji") > 1);
        // Taken before entering, as the upper limit for the later count: shells in flight may
        // disappear inside, but a higher number would mean that the tank still fires.
        var tankShells = game.Count("zidan");

        game.Enter();
        Assert.Equal(RuKou.FubenDian, DungeonKit.Ship.Position);
        game.Seconds(0.2f);
        foreach (var tag in PlayXue.ClearedTags) Assert.Equal(0, game.Count(tag));
        Assert.True(game.Count("zidan") <= tankShells); // the tank's shells are not cleared, but no new ones come

        game.Leave();
        Assert.Equal(Vector3.Zero, DungeonKit.Ship.Position);
        Assert.Equal(1, game.Count("diren"));
        // Single over the objects not yet gone fails both when the marker is missing and when a
        // second live object carries its tag. The parent check then ties the marker to the tank's
        // own object.
        var tankMarker = Assert.Single(game.Scene.FindAllWithTag("feiji"), o => !o.IsGone);
        Assert.Same(Tankeyidong._tankeyidong.GameObject, tankMarker.Parent);
        Assert.True(Luoji._luoji.shengjiMianban.ActiveSelf);
    }

    // Every part of the main battle the dungeon holds still: frozen while inside, moving again once the ship is out.
    public static TheoryData<string> PausedReaders => new(Readers.Keys);

    /// <summary>
    /// Arrange puts one part of the main battle into a state in which it has work to do, and Probe
    /// returns a number that changes when that work is done. The delegates read the static
    /// controllers only when called, so they act on the game the test has just loaded. The theory
    /// passes only the key and looks the pair up here.
    /// </summary>
    private static readonly Dictionary<string, (Action Arrange, Func<TestGame, double> Probe)> Readers = new()
    {
        ["tank waves"] = (static () => { }, static g => g.Count("feiji")),
        ["tank mover"] = (static () => Luoji._luoji.guanka = 10, static _ => Tankeyidong._tankeyidong.time),
        ["weapon auto-upgrade"] = (static () => { Luoji._luoji.ts = 1_000_000_000; WuqiShengji._wuqishengji.isptzidongjiqiang = true; },
            static _ => WuqiShengji._wuqishengji.ptzidandengji),
        ["ship auto-upgrade"] = (static () => { Luoji._luoji.ts = 1_000_000_000; PlayXue._playxue.iszidongpxdj = true; }, static _ => PlayXue._playxue.pxdj),
        ["chest automation"] = (static () => { Luoji._luoji.jinbitime = 600; Jinhua._jinhua.xiangzi = 500; Jinhua._jinhua.yaoshi = 500; if (!Jinhua._jinhua.Zidong) Jinhua._jinhua.ZidongBaoxiang(); },
            static _ => Jinhua._jinhua.xiangzi),
        ["summon auto-upgrade"] = (static () => { Luoji._luoji.ts = 1_000_000_000; Luoji._luoji.isBzhuansheng = 1; LangLuoji._langluoji.iszidongL = 1; },
            static _ => LangLuoji._langluoji.bdjL),
        ["boss wave"] = (static () => { var l = Luoji._luoji; (l.bossXuhao, l.isbossSiwang, l.zuanshiShuliang) = (2, true, 100); },
            static _ => Luoji._luoji.zuanshiShuliang),
    };

    /// <summary>
    /// The same probe is compared twice with one value taken inside: equal after 2.5 seconds in the
    /// dungeon, different 2.5 seconds after leaving. Arranging again after the exit renews the
    /// preconditions. The chest entry, for example, goes back to 500 chests, so a difference from
    /// 500 has to come from the automation running again.
    /// </summary>
    [Theory]
    [MemberData(nameof(PausedReaders))]
    public void The_dungeon_pauses_the_reader_and_leaving_resumes_it(string reader)
    {
        var game = DungeonKit.Reborn(("guanka", 10), ("ptzidandengji", 1));
        game.Enter();
        var (arrange, probe) = Readers[reader];
        arrange();
        game.Seconds(0.2f); // the cleared field is gone
        var before = probe(game);
        game.Seconds(2.5f);
        Assert.Equal(before, probe(game));

        game.Leave();
        arrange();
        game.Seconds(2.5f);
        Assert.NotEqual(before, probe(game));
    }

    [Fact]
    public void Only_in_the_dungeon_the_blades_the_furnace_box_and_the_dungeon_panel_show()
    {
        // Level 9 is the level at which the fourth blade shows, so checking blades 01 and 04
        // covers both ends of the row.
        var game = DungeonKit.Reborn(("leyuanwuqiDJ", 9));
        RongLu._ronglu.rongluRongliang = 100;
        RongLu._ronglu.rongluTS = 7;
        var weapons = FbWuqi._fbwuqi;
        // The last entry is negated because the main battle's upgrade panel is the one thing here
        // that hides inside. With it turned round, the whole array must be false outside and true
        // inside.
        bool[] Shown() => [weapons.leyuanwuqi01.ActiveSelf, weapons.leyuanwuqi04.ActiveSelf, LeyuanGuaiwu._leyuanguaiwu.ronglurongliangwuti.ActiveSelf,
            Luoji._luoji.fubenShengjiMianban.ActiveSelf, !Luoji._luoji.shengjiMianban.ActiveSelf];
        game.Frames();
        Assert.All(Shown(), Assert.False);

        game.Enter();
        Assert.All(Shown(), Assert.True);
        Assert.Equal("容量:100\n收纳7", game.Label("shounatxt").Text);

        game.Leave();
        Assert.All(Shown(), Assert.False);
    }

    /// <summary>
    /// The restart happens while the ship is inside, so a state of 1 carried over by the save or by
    /// a static field would show in the second game.
    /// </summary>
    [Fact]
    public void Every_load_starts_outside_the_dungeon()
    {
        var game = DungeonKit.Reborn();
        game.Enter();
        var again = new TestGame(game.Restart());
        again.Frames();
        Assert.Equal(0, RuKou._rukou.isRukou);
    }

    /// <summary>
    /// An arrival point that overlapped an area would send the ship on again as soon as it came
    /// out. Overlap needs both axes at once: half the area's size plus the ship's 20 units. An area
    /// 100 wide is therefore clear when the point lies 70 units or more from its centre along that
    /// axis.
    /// </summary>
    [Fact]
    public void No_arrival_point_lies_in_an_entrance_or_exit()
    {
        (Vector2 At, Vector2 Size)[] areas =
            [(DungeonScene.RukouAt, DungeonScene.RukouSize), (DungeonScene.ChukouAt, DungeonScene.ChukouSize), (DungeonScene.LeyuanRukouAt, DungeonScene.LeyuanRukouSize)];
        Vector3[] arrivals = [Vector3.Zero, RuKou.FubenDian, LeyuanGuaiwu.LeyuanDian];
        // The ship's body reaches 20 units beyond its centre.
        foreach (var (at, size) in areas)
            foreach (var p in arrivals)
                Assert.False(MathF.Abs(p.X - at.X) < size.X / 2 + 20 && MathF.Abs(p.Y - at.Y) < size.Y / 2 + 20, $"{p} touches the area at {at}");
    }
}
