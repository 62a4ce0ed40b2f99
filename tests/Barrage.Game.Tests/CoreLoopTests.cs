/*
 * Plays ten simulated minutes with the automatic health and weapon upgrades switched on in the
 * save, then checks that stage, upgrades and wealth have moved and that the log holds no errors.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests;

[Collection("Scene")]
public sealed class CoreLoopTests
{
    [Fact]
    public void Ten_minutes_from_a_new_save_with_automatic_upgrades_raise_the_stage_and_the_copper()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue>
        {
            ["isShezhiShengxue"] = StoredValue.Of(1),
            ["isShezhiWuqizidong"] = StoredValue.Of(1),
        });
        var game = new TestGame(store);
        var l = Luoji._luoji;
        // Counts silver at its worth in copper, so changing one into the other does not look like
        // a gain or loss.
        long Wealth() => l.ts + l.ys * Luoji.SilverInCopper;
        var startWealth = Wealth();
        var weapons = WuqiShengji._wuqishengji;
        var ship = PlayXue._playxue;
        Assert.True(weapons.isptzidongjiqiang, "the start setting switched on the selected weapon's auto-upgrade");
        var peakWealth = startWealth;

        for (var minute = 0; minute < 10; minute++)
        {
            game.Seconds(60);
            // The upgrades keep spending, so the final balance may lie below the start although
            // money came in; the highest minute-end value shows the income.
            peakWealth = Math.Max(peakWealth, Wealth());
        }

        Assert.True(l.guanka > 5, $"stage {l.guanka}");
        Assert.Equal(l.guanka, game.Store.Persisted["guanka"].Int);
        Assert.True(weapons.ptzidandengji > 1, $"weapon level {weapons.ptzidandengji}");
        Assert.True(ship.pxdj > 1 || ship.phuidj > 1, "the health auto-upgrade spent copper");
        Assert.True(peakWealth > startWealth || weapons.ptzidandengji > 10, $"copper {Wealth()} from {startWealth}");
        Assert.False(game.Log.HasErrors, string.Join("\n", game.Log.Errors));
        // Also catches an exception that was logged at a level below error.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }
}
