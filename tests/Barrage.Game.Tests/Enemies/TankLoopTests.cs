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
        // The aircraft waves come first (they are nearer), so the first kill takes about a minute at level 1.
        for (var i = 0; i < 120; i++)
        {
            game.Seconds(1);
            hurt |= PlayXue._playxue.pxx < PlayXue._playxue.pxz;
        }

        Assert.True(Luoji._luoji.guanka >= 3, $"stage {Luoji._luoji.guanka}");
        Assert.Equal(Luoji._luoji.guanka, game.Store.GetInt("guanka", 0));
        Assert.Equal(EnemyScene.FixedSpawn, Tank.Position2);
        Assert.True(hurt, "the tank's shells reach the ship");
        Assert.True(ZidanYidong._zidanyidong!.zdgj > 60);
        Assert.DoesNotContain(game.Log.Lines, l => l.Contains("Exception"));
    }
}
