/*
 * Checks the two dungeon weapons: the growth weapon's damage, drain, price and gain at a rebirth,
 * and the park weapon's price and number of blades. Levels and balances are planted in the save,
 * the game is entered or simply run for some frames, and results are read from the static
 * controllers, the labels, the popups and the store. Upgrades go through AtPanel, because their
 * buttons are pressed with the ship inside and the weapons' panel open.
 */
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;

namespace Barrage.Game.Tests.Dungeon;

[Collection("Scene")]
public sealed class DungeonWeaponTests
{
    /// <summary>
    /// Read afresh on every use, so it follows the static instance of the game loaded most
    /// recently.
    /// </summary>
    private static FbWuqi Weapons => FbWuqi._fbwuqi;

    // In the dungeon with the weapons' panel open.
    private static TestGame AtPanel(params (string Key, int Value)[] keys)
    {
        // The order matters: the ship has to be inside before the button that opens the weapons'
        // panel is pressed.
        var game = DungeonKit.Reborn(keys);
        game.Enter();
        game.Press(nameof(FbWuqi.XianshiFbWuqi));
        return game;
    }

    /// <summary>
    /// Damage is the two saved parts plus one, so 5 and 7 give 13, and the last row gives twice
    /// 1,000,000,000 plus 1. The drain rows fit 20,000 + 200,000 × L + 123,456 × L²: at level 3
    /// that is 20,000 + 600,000 + 1,111,104 = 1,731,104. At level 1000 the drain is far beyond the
    /// range of int, hence the long.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1L, 20_000L)]
    [InlineData(1, 0, 0, 1L, 343_456L)]
    [InlineData(1000, 5, 7, 13L, 123_656_020_000L)]
    [InlineData(3, 1_500_000_000, 2_000_000_000, 2_000_000_001L, 1_731_104L)] // each part is held at 1,000,000,000
    public void The_growth_weapon_hits_for_its_gains_plus_one_and_drains_by_its_level(int level, int levelPart, int stagePart, long damage, long drain)
    {
        var game = DungeonKit.Reborn(("fbwuqiDJ", level), ("fbwuqiDJgongji", levelPart), ("fbwuqiguankagongji", stagePart));
        game.Frames();
        Assert.Equal((damage, drain), (Weapons.fbwuqigongji, Weapons.fbwuqiXiquTS));
    }

    /// <summary>
    /// A positive result stands for success, -1 for too few potions and -2 for the highest level.
    /// Level 5 costs 6 potions, so 6 leave none and 5 are refused untouched. At level 1000 even
    /// 5000 potions buy nothing and none are taken.
    /// </summary>
    [Theory]
    [InlineData(5, 6, 0, 6)]
    [InlineData(5, 5, 5, -1)]
    [InlineData(1000, 5000, 5000, -2)]
    public void A_growth_level_costs_level_plus_one_memory_potions(int level, int potions, int potionsAfter, int result)
    {
        var game = AtPanel(("fbwuqiDJ", level), ("jiyiyao", potions));
        game.Press(nameof(FbWuqi.FbWuqiShengji));
        game.Frames();

        Assert.Equal(potionsAfter, ShangDian._shangdian.jiyiyao);
        Assert.Equal(result > 0 ? level + 1 : level, Weapons.fbwuqiDJ);
        if (result > 0) Assert.Equal((level + 1, potionsAfter), (game.Store.GetInt("fbwuqiDJ"), game.Store.GetInt("jiyiyao")));
        else Assert.Equal(result == -1 ? "记忆药不够了" : "最高等级！", Assert.Single(game.Popups()));
    }

    /// <summary>
    /// The price is the level in diamonds and the smaller of the level and 10 in potions: level 3
    /// takes 3 and 3, level 12 takes 12 and 10. In the refused rows one currency suffices and the
    /// other is one short, and neither may be spent, so both have to be checked before either is
    /// reduced.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 10, 0, 0, "")]
    [InlineData(3, 9, 9, 6, 6, "")]
    [InlineData(12, 20, 9, 20, 9, "记忆药不够了")]
    [InlineData(12, 11, 1, 11, 1, "钻石不够了")]
    public void A_park_level_costs_level_diamonds_and_up_to_ten_potions(int level, int diamonds, int potions, int diamondsLeft, int potionsLeft, string refusal)
    {
        var game = AtPanel(("leyuanwuqiDJ", level), ("zuanshi", diamonds), ("jiyiyao", potions));
        game.Frames();
        // Read before the press, since a successful upgrade raises the level and with it the price
        // in the label.
        Assert.Contains($"\n升级花费:钻石{level}\n升级花费:记忆药{Math.Min(level, 10)}", game.Label("leyuantxt").Text);
        game.Press(nameof(FbWuqi.LeyuanWuqi));
        game.Frames();

        Assert.Equal((diamondsLeft, potionsLeft), (ShangDian._shangdian.zuanshi, ShangDian._shangdian.jiyiyao));
        if (refusal == "") Assert.Equal(level + 1, game.Store.GetInt("leyuanwuqiDJ"));
        else Assert.Equal(refusal, Assert.Single(game.Popups()));
    }

    /// <summary>
    /// Levels 8 and 9 pin the step to the fourth blade exactly. The game must be entered first,
    /// because the blades are hidden outside the dungeon.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    public void The_park_weapon_shows_more_blades_by_level(int level, int blades)
    {
        var game = DungeonKit.Reborn(("leyuanwuqiDJ", level));
        game.Enter();
        var shown = new[] { Weapons.leyuanwuqi01, Weapons.leyuanwuqi02, Weapons.leyuanwuqi03, Weapons.leyuanwuqi04 }.Count(b => b.ActiveSelf);
        Assert.Equal(blades, shown);
    }

    // A rebirth at stage S with growth level D: the stage part grows by D × S until it is above 299,999,999, the level
    // part by D × 1000 until it is 300,000,000; both are then saved with the levels.
    [Theory]
    [InlineData(0, 650, 10, 20, 10, 20)]
    [InlineData(3, 650, 0, 0, 1950, 3000)]
    [InlineData(2, 1000, 299_999_999, 299_999_000, 300_001_999, 300_001_000)]
    [InlineData(2, 1000, 300_000_000, 300_000_000, 300_000_000, 300_000_000)]
    [InlineData(1000, 5000, 310_000_000, 350_000_000, 300_000_000, 300_000_000)]
    public void A_rebirth_grows_the_growth_weapon(int level, int stage, int stagePart, int levelPart, int stagePartAfter, int levelPartAfter)
    {
        // At level 3 and stage 650 the parts gain 3 × 650 = 1950 and 3 × 1000 = 3000. A part just
        // under the limit still receives its whole gain, so 299,999,999 + 2000 ends at
        // 300,001,999, above 300,000,000. A part that starts beyond the limit, such as
        // 310,000,000, is brought back to 300,000,000 instead. Both weapon levels must survive the
        // rebirth.
        var game = DungeonKit.Reborn(("guanka", stage), ("fbwuqiDJ", level), ("fbwuqiguankagongji", stagePart), ("fbwuqiDJgongji", levelPart),
            ("leyuanwuqiDJ", 7));
        game.Frames();
        Luoji._luoji.Zhuansheng();
        game.Frames(2);

        Assert.Equal((level, stagePartAfter, levelPartAfter, 7), (Weapons.fbwuqiDJ, Weapons.fbwuqiguankagongji, Weapons.fbwuqiDJgongji, Weapons.leyuanwuqiDJ));
        Assert.Equal(stagePartAfter, game.Store.GetInt("fbwuqiguankagongji"));
    }
}
