/*
 * Covers what an aircraft leaves behind when it dies: experience, a coin, an explosion and
 * sometimes a mana orb. Kill empties the health and runs a frame, in which the aircraft notices
 * and pays out. The tests set the level and mana pool through static instances and then look for
 * drops by tag near the place of death.
 */
using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class AircraftRewardTests
{
    private static void Kill(TestGame game, Feiji plane)
    {
        plane.fxx = 0;
        game.Frames(1);
    }

    /// <summary>
    /// Experience is the level times a factor of the kind: at level 12, putong pays 12 * 3 = 36 and
    /// wubei 12 * 10 = 120. The transport pays the bare level, 12.
    /// </summary>
    [Theory]
    [InlineData("putong", "jinbi", 36)]
    [InlineData("jingyan", "dajinbi", 48)]
    [InlineData("sanbei", "sanbeijinbi", 72)]
    [InlineData("sibei", "sibeijinbi", 96)]
    [InlineData("wubei", "wubeijinbi", 120)]
    [InlineData("yunshu", "jinbi", 12)]
    public void A_dying_aircraft_pays_experience_drops_its_coin_and_explodes(string kind, string coinTag, int experience)
    {
        var game = new TestGame();
        Luoji._luoji.guanka = 12;
        var plane = AircraftKit.Spawn(game, kind, AircraftKit.FarAway);
        var at = plane.GameObject.Position;
        PlayXue._playxue.pyjingyantiao = int.MaxValue;
        var before = PlayXue._playxue.pyleiji;
        Kill(game, plane);
        Assert.True(plane.GameObject.IsGone);
        Assert.Equal(before + experience, PlayXue._playxue.pyleiji);
        // The total must be stored at once; the default of -1 makes a missing entry fail.
        Assert.Equal(PlayXue._playxue.pyleiji, game.Store.GetInt("pyleiji", -1));
        Assert.Equal(1, AircraftKit.CountNear(game, coinTag, at, radius: 5));
        Assert.Single(game.Scene.FindAllWithTag("Untagged"), o => o.Name == "Boom" && Vector3.Distance(o.Position, at) < 5);
    }

    [Fact]
    public void The_transport_pays_the_level_at_the_moment_of_death()
    {
        var game = new TestGame();
        Luoji._luoji.guanka = 12;
        var plane = AircraftKit.Spawn(game, "yunshu", AircraftKit.FarAway);
        // The level changes between spawn and death, so a payout of 30 rather than 12 proves that
        // the transport reads it when it dies.
        Luoji._luoji.guanka = 30;
        PlayXue._playxue.pyjingyantiao = int.MaxValue;
        var before = PlayXue._playxue.pyleiji;
        Kill(game, plane);
        Assert.Equal(before + 30, PlayXue._playxue.pyleiji);
    }

    /// <summary>
    /// At one in five, 200 kills give about 40 orbs, and the range of 25 to 55 allows for chance
    /// under the fixed seed. With a pool level of 0 there must be none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 25, 55)]
    public void Plain_aircraft_leave_a_mana_orb_one_time_in_five_while_the_mana_bar_exists(int lanZong, int least, int most)
    {
        var game = new TestGame(seed: 3);
        LanTiao._lantiao.lanZongDJ = lanZong; // the capacity follows the pool level each frame
        var orbs = 0;
        for (var i = 0; i < 200; i++)
        {
            var plane = AircraftKit.Spawn(game, "putong", AircraftKit.FarAway);
            // The orb appears 20 units right of and above the aircraft, so the search centres
            // there with a small radius.
            var at = plane.GameObject.Position + new Vector3(20, 20, 0);
            Kill(game, plane);
            orbs += AircraftKit.CountNear(game, "lan", at, radius: 3);
            // The aircraft die around the same spot, so an orb left lying would be counted again
            // in the next round. The list is copied first because the loop changes the scene.
            foreach (var orb in game.Scene.FindAllWithTag("lan").ToList()) game.Scene.Remove(orb);
        }

        Assert.InRange(orbs, least, most);
    }

    [Fact]
    public void Only_plain_aircraft_leave_mana_orbs()
    {
        var game = new TestGame();
        // With the pool at 0 no orb could drop and the test would prove nothing. Thirty kills per
        // kind make a one-in-five drop very unlikely to go unseen.
        LanTiao._lantiao.lanZongDJ = 1;
        foreach (var kind in new[] { "jingyan", "sanbei", "sibei", "wubei", "yunshu" })
        for (var i = 0; i < 30; i++)
            Kill(game, AircraftKit.Spawn(game, kind, AircraftKit.FarAway));
        Assert.DoesNotContain(game.Scene.FindAllWithTag("lan"), o => Vector3.Distance(o.Position, AircraftKit.FarAway) < 100);
    }

    [Fact]
    public void A_mana_orb_vanishes_after_twenty_seconds()
    {
        var game = new TestGame();
        var orb = game.Scene.Spawn(Scene.AircraftScene.Templates.Lan, AircraftKit.FarAway, Engine.Scene.Rotation.Identity);
        // The orb shares the coin's lifetime constant; the two checks bracket it by 0.2 seconds on
        // each side.
        game.Seconds(Jinbi.Shouming - 0.2f);
        Assert.False(orb.IsGone);
        game.Seconds(0.4f);
        Assert.True(orb.IsGone);
    }
}
