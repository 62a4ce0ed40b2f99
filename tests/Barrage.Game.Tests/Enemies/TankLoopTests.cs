using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using static Barrage.Game.Tests.Enemies.TankTestKit;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class TankLoopTests
{
    [Fact]
    public void From_the_short_start_with_fixed_respawn_the_ship_kills_the_tank_again_and_again()
    {
        // The short start position with fixed respawn: the way a player farms the tank.
        var game = GameKit.FromSave(("zidongdaguai", 3), ("isShezhiGuding", 1));
        var hurt = false;
        var respawns = new List<System.Numerics.Vector2>();
        var stage = Luoji._luoji.guanka;
        for (var i = 0; i < 120 * 60; i++)
        {
            game.Frames(1);
            hurt |= PlayXue._playxue.pxx < PlayXue._playxue.pxz;
            if (Luoji._luoji.guanka == stage) continue;
            // From level 3 the tank drives off towards the ship, so only the frame of the kill shows where it went.
            stage = Luoji._luoji.guanka;
            respawns.Add(Tank.Position2);
        }

        Assert.True(Luoji._luoji.guanka >= 3, $"stage {Luoji._luoji.guanka}");
        Assert.Equal(Luoji._luoji.guanka, game.Store.GetInt("guanka", 0));
        Assert.All(respawns, at => Assert.Equal(EnemyScene.FixedSpawn, at));
        Assert.True(hurt, "the tank's shells reach the ship");
        Assert.True(ZidanYidong._zidanyidong!.zdgj > 60);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("Exception"));
    }
}
