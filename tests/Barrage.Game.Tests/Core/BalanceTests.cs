/*
 * Covers the values the main controller loads at start and the way it keeps money in copper (ts)
 * and silver (ys). Huobi shifts value between the two coins, and BaocunQian brings them within
 * their bounds and writes them to the store. Tests prepare a MemoryPreferenceStore where saved
 * values matter, build a TestGame over it and then reach the controller through the static
 * Luoji._luoji. That reference follows the latest TestGame, so the order of construction matters.
 */
using Barrage.Engine.Storage;
using Barrage.Game.Core;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class BalanceTests
{
    [Fact]
    public void A_fresh_install_starts_with_the_starting_copper_and_charges()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        Assert.Equal(100_000, l.ts);
        Assert.Equal(0, l.ys);
        Assert.Equal(1, l.guanka);
        Assert.Equal(40, l.tupocishu);
        Assert.Equal(10, l.fenshencishu);
        Assert.Equal(10, l.zhuanshengcishu);
        Assert.Equal(600f, l.jinbitime);
        game.Frames();
        // The label is read after a frame has run, and 100,000 copper appears as 10万.
        Assert.StartsWith("铜币:10万", game.Label("tstext").Text);
        Assert.Equal("LV1", game.Label("guankatxt").Text);
    }

    [Fact]
    public void The_starting_copper_follows_its_evolution_level()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["qishitongbiDJ"] = StoredValue.Of(200) });
        _ = new TestGame(store);
        // Each level adds 10,000,000 copper to the base: 200 × 10,000,000 + 100,000.
        Assert.Equal(2_000_100_000, Luoji._luoji.ts);
    }

    /// <summary>
    /// One silver is worth 100,000,000 copper, and the total is the same before and after in every
    /// row. One call may not settle the balance: 4,000,000,000 copper becomes 1,900,000,000 with 21
    /// silver, the next call moves one more silver, and the third changes nothing. In the other
    /// direction, 100 copper with 13 silver takes 10 silver first and the remaining 3 on the next
    /// call.
    /// </summary>
    [Theory]
    [InlineData(4_000_000_000, 0, 1_900_000_000, 21)]
    [InlineData(1_900_000_000, 21, 1_800_000_000, 22)]
    [InlineData(1_800_000_000, 22, 1_800_000_000, 22)]
    [InlineData(3_000_000_000, 0, 1_900_000_000, 11)]
    [InlineData(2_500_000_000, 0, 1_900_000_000, 6)]
    [InlineData(100, 14, 1_400_000_100, 0)]
    [InlineData(100, 13, 1_000_000_100, 3)]
    [InlineData(1_000_000_100, 3, 1_300_000_100, 0)]
    [InlineData(1_300_000_100, 0, 1_300_000_100, 0)]
    [InlineData(1_799_999_999, 1, 1_899_999_999, 0)]
    [InlineData(1_850_000_000, 5, 1_850_000_000, 5)]
    [InlineData(-5, 7, 699_999_995, 0)]
    [InlineData(1_100_000_000, 7, 1_800_000_000, 0)]
    public void One_normalisation_step_moves_the_first_matching_block(long ts, long ys, long tsAfter, long ysAfter)
    {
        _ = new TestGame();
        var l = Luoji._luoji;
        l.ts = ts;
        l.ys = ys;
        l.Huobi();
        Assert.Equal((tsAfter, ysAfter), (l.ts, l.ys));
    }

    [Fact]
    public void Silver_above_its_cap_is_cut_before_the_step()
    {
        _ = new TestGame();
        var l = Luoji._luoji;
        // This amount of copper lies where the step moves nothing, so the change in silver comes
        // from the cap alone.
        l.ts = 1_850_000_000;
        l.ys = 2_500_000_000;
        l.Huobi();
        Assert.Equal(2_000_000_000, l.ys);
    }

    [Fact]
    public void The_money_save_writes_copper_at_its_bound()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        // Exactly at the bound nothing is moved or cut. The bound fits a 32-bit int, whose largest
        // value is 2,147,483,647, although ts itself is a long.
        l.ts = 2_100_000_000;
        l.ys = 5;
        l.BaocunQian();
        Assert.Equal(2_100_000_000, game.Store.GetInt("ts"));
        Assert.Equal(5, game.Store.GetInt("ys"));
    }

    [Fact]
    public void Copper_above_the_bound_moves_into_silver_so_a_large_gain_survives_a_quit()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        // One copper over the bound is enough to turn 100,000,000 copper into one silver, giving
        // 2,000,000,001 and 6.
        l.ts = 2_100_000_001;
        l.ys = 5;
        l.jinbitime = 12.5f;
        l.BaocunQian();
        game.Store.Commit();
        Assert.Equal(2_000_000_001, game.Store.Persisted["ts"].Int);
        Assert.Equal(6, game.Store.Persisted["ys"].Int);
        Assert.Equal(12.5f, game.Store.Persisted["jinbitime"].Float);

        var reloaded = new TestGame(new MemoryPreferenceStore(game.Store.Persisted));
        _ = reloaded;
        // Compares the total value less the 5 silver held at the start, so the check holds however
        // loading splits the coins.
        Assert.Equal(2_100_000_001, Luoji._luoji.ts + Luoji._luoji.ys * Luoji.SilverInCopper - 5 * Luoji.SilverInCopper);
    }

    [Fact]
    public void Copper_the_silver_cap_cannot_take_is_cut_to_the_bound()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        // Silver has room for 10 more, which takes 1,000,000,000 copper. The 8,000,000,000 left
        // over is then cut to 2,100,000,000.
        l.ts = 9_000_000_000;
        l.ys = 1_999_999_990;
        l.BaocunQian();
        Assert.Equal(2_000_000_000, l.ys);
        Assert.Equal(2_100_000_000, l.ts);
        Assert.Equal(2_100_000_000, game.Store.GetInt("ts"));
        Assert.Equal(2_000_000_000, game.Store.GetInt("ys"));
    }

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(1, 322f, 295f)]
    [InlineData(2, 406f, 355f)]
    [InlineData(3, 371f, 416f)]
    public void The_start_choice_places_the_ship(int choice, float x, float y)
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["zidongdaguai"] = StoredValue.Of(choice) });
        var game = new TestGame(store);
        var ship = game.Scene.Find("Player")!;
        Assert.Equal(new System.Numerics.Vector3(x, y, 0), ship.Position);
    }

    [Fact]
    public void An_out_of_range_start_choice_leaves_the_scene_position()
    {
        // The known choices are 0 to 3, so 7 must move nothing and raise no error.
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue> { ["zidongdaguai"] = StoredValue.Of(7) });
        var game = new TestGame(store);
        Assert.Equal(System.Numerics.Vector3.Zero, game.Scene.Find("Player")!.Position);
    }

    /// <summary>
    /// The order of loading is what counts here: if the stored breakthroughs were not yet read, the
    /// start switch would miss them and the money save could overwrite the stored 3. The third
    /// summon has no breakthrough in this store, so its flag stays 0.
    /// </summary>
    [Fact]
    public void Summon_breakthroughs_load_at_registration_so_the_money_save_keeps_them_and_the_start_switch_sees_them()
    {
        var store = new MemoryPreferenceStore(new Dictionary<string, StoredValue>
        {
            ["isLzhuansheng"] = StoredValue.Of(3),
            ["is001zhuansheng"] = StoredValue.Of(1),
            ["isShezhiZhaohuan"] = StoredValue.Of(1),
        });
        var game = new TestGame(store);
        Assert.Equal(1, Summons.Luoji001._luoji001.iszidong001);
        Assert.Equal(1, Summons.Luoji002._luoji002.iszidong002);
        Assert.Equal(0, Summons.Luoji003._luoji003.iszidong003);
        Luoji._luoji.BaocunQian();
        Assert.Equal(3, game.Store.GetInt("isLzhuansheng"));
    }
}
