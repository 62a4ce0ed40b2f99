/*
 * Exercises the shop through a running game: InShop seeds saved values and puts the ship in the
 * shop, a test presses an operation by its method name, runs a frame, and then compares balances,
 * labels and stored values. The balances are spread over static instances: diamonds and potions in
 * ShangDian, fragments in FenJie, pure copper in RongLu and keys in Jinhua. Because those statics
 * are shared, the class belongs to the "Scene" collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Economy;

[Collection("Scene")]
public sealed class ShopTests
{
    // A game standing in the shop with its panel open.
    private static TestGame InShop(params (string Key, int Value)[] saved) => EconomyKit.GameAt(EconomyScene.Shop, saved);

    [Fact]
    public void A_new_game_holds_ten_diamonds_two_of_each_potion_and_no_fragments()
    {
        var game = new TestGame();
        game.Frames(1);
        var shop = ShangDian._shangdian;

        Assert.Equal((10, 2, 2, 0), (shop.zuanshi, shop.fenjieyao, shop.jiyiyao, FenJie._fenjie.zhuanshengsuipian));
    }

    [Fact]
    public void The_shop_panel_is_open_exactly_while_the_ship_is_in_the_shop()
    {
        var game = new TestGame();
        game.Frames(1);
        Assert.False(game.Shown("shangdianwuti"));

        game.FlyTo(EconomyScene.Shop);
        Assert.True(game.Shown("shangdianwuti"));
        // Half a second more inside the area shows that the panel stays open rather than toggling
        // while the ship stands there.
        game.Frames(30);
        Assert.True(game.Shown("shangdianwuti"));

        game.FlyHome();
        Assert.False(game.Shown("shangdianwuti"));
    }

    /// <summary>
    /// Whole lots of 30 are exchanged and the remainder stays: 59 copper gives 1 diamond and leaves
    /// 29. With 400,000 the cap of 10,000 diamonds applies, so 300,000 is spent and 100,000 is
    /// left.
    /// </summary>
    [Theory]
    // pure copper held, diamonds made, pure copper left
    [InlineData(59, 1, 29)]
    [InlineData(30, 1, 0)]
    [InlineData(29, 0, 29)]
    [InlineData(400_000, 10_000, 100_000)] // one press makes at most 10,000 diamonds
    public void Pure_copper_buys_diamonds_thirty_each(int chuntong, int made, int left)
    {
        // Diamonds are seeded with 0 because a new game starts with ten, which would otherwise be
        // added to the expected count.
        var game = InShop(("chuntong", chuntong), ("zuanshi", 0));
        game.Press(nameof(ShangDian.GoumaiZuanshi));
        game.Frames(1);

        Assert.Equal((made, left), (ShangDian._shangdian.zuanshi, RongLu._ronglu.chuntong));
        // The stored values must match the live ones. A missing diamond entry counts as 0, so the
        // row that makes no diamonds passes whether or not the key was written.
        Assert.Equal((made, left), (game.Store.Persisted.TryGetValue("zuanshi", out var z) ? z.Int : 0, game.Store.Persisted["chuntong"].Int));
        Assert.Empty(game.Popups());
    }

    [Fact]
    public void Decomposition_potions_cost_one_more_diamond_each_up_to_fifty()
    {
        var game = InShop(("zuanshi", 10_000));
        Assert.Equal("购买分解药\n1钻石", game.Label("fenjiehuafeitxt").Text);

        // A single press buys a hundred potions, and the price is raised after each one rather
        // than fixed for the batch. The total is 1225 + 2550 = 3775 diamonds, leaving 6225.
        game.Press(nameof(ShangDian.FenjieX100));
        game.Frames(1);

        // 1 + 2 + … + 49, then 50 for each of the other 51.
        Assert.Equal(10_000 - 1225 - 51 * 50, ShangDian._shangdian.zuanshi);
        // The two potions of a new game plus the hundred bought.
        Assert.Equal(102, ShangDian._shangdian.fenjieyao);
        Assert.Equal("购买分解药\n50钻石", game.Label("fenjiehuafeitxt").Text);
        Assert.Equal(50, game.Store.Persisted["fenjiehuafeiZuan"].Int);
        Assert.Equal(100, game.Store.Persisted["goumaifenjiecishu"].Int);
    }

    [Fact]
    public void Memory_potions_climb_from_twenty_diamonds_and_one_fragment_to_thirty_and_ten()
    {
        var game = InShop(("zuanshi", 1000), ("zhuanshengsuipian", 1000));
        Assert.Equal("购买记忆药\n20钻石\n1碎片", game.Label("jiyihuafeitxt").Text);

        // The label shows the price of the next potion, so nine purchases move it from 20 diamonds
        // and 1 fragment to 29 and 10.
        for (var i = 0; i < 9; i++) game.Press(nameof(ShangDian.GoumaiJiyi));
        game.Frames(1);
        Assert.Equal("购买记忆药\n29钻石\n10碎片", game.Label("jiyihuafeitxt").Text); // the tenth

        // This batch straddles the ceiling: its first potion costs 29 diamonds and its other nine
        // cost 30, while the fragment price has already reached 10.
        game.Press(nameof(ShangDian.JiyiX10));
        game.Frames(1);
        Assert.Equal("购买记忆药\n30钻石\n10碎片", game.Label("jiyihuafeitxt").Text);

        // 20 … 29 and 1 … 10 for the first ten, then 30 and 10 for nine more.
        Assert.Equal(1000 - 245 - 9 * 30, ShangDian._shangdian.zuanshi);
        Assert.Equal(1000 - 55 - 9 * 10, FenJie._fenjie.zhuanshengsuipian);
        Assert.Equal(2 + 19, ShangDian._shangdian.jiyiyao);
    }

    /// <summary>
    /// The first potion costs 20 diamonds and 1 fragment, so each row lacks one of the two. Neither
    /// balance may change, which rules out taking one price before checking the other.
    /// </summary>
    [Theory]
    [InlineData(5, 1000)] // diamonds short
    [InlineData(1000, 0)] // fragments short
    public void A_memory_potion_needs_both_prices_and_a_refusal_says_nothing(int zuanshi, int suipian)
    {
        var game = InShop(("zuanshi", zuanshi), ("zhuanshengsuipian", suipian));
        game.Press(nameof(ShangDian.JiyiX100));
        game.Frames(1);

        Assert.Equal((zuanshi, suipian, 2), (ShangDian._shangdian.zuanshi, FenJie._fenjie.zhuanshengsuipian, ShangDian._shangdian.jiyiyao));
        Assert.Empty(game.Popups());
    }

    /// <summary>
    /// A bulk press does as much as the balance allows instead of refusing: 150 diamonds under the
    /// 10,000 operation buy 150 keys. With 20,000 diamonds the batch size limits it, leaving
    /// 10,000.
    /// </summary>
    [Theory]
    // operation, diamonds, fragments, diamonds after, keys gained, fragments after
    [InlineData(nameof(ShangDian.GoumaiYaoshi), 150, 0, 149, 1, 0)]
    [InlineData(nameof(ShangDian.GoumaiYaoshi100), 150, 0, 50, 100, 0)]
    [InlineData(nameof(ShangDian.GoumaiYaoshi10000), 150, 0, 0, 150, 0)]
    [InlineData(nameof(ShangDian.GoumaiYaoshi10000), 20_000, 0, 10_000, 10_000, 0)]
    [InlineData(nameof(ShangDian.GoumaiYaoshi), 0, 0, 0, 0, 0)]
    [InlineData(nameof(ShangDian.MaichuSuipian), 0, 7, 1, 0, 6)]
    [InlineData(nameof(ShangDian.MaichuSuipian100), 0, 70, 70, 0, 0)]
    [InlineData(nameof(ShangDian.MaichuSuipian10000), 0, 12_345, 10_000, 0, 2345)]
    public void Keys_cost_a_diamond_and_fragments_sell_for_one(string operation, int zuanshi, int suipian, int zuanshiAfter, int keys, int suipianAfter)
    {
        var game = InShop(("zuanshi", zuanshi), ("zhuanshengsuipian", suipian));
        // The starting number of keys is not seeded, so the test measures the gain against it.
        var keysBefore = Jinhua._jinhua.yaoshi;
        game.Press(operation);
        game.Frames(1);

        Assert.Equal((zuanshiAfter, keys, suipianAfter),
            (ShangDian._shangdian.zuanshi, Jinhua._jinhua.yaoshi - keysBefore, FenJie._fenjie.zhuanshengsuipian));
        // A second game started from the first one's saved state must show the same balances, so
        // the trade has to reach the store and not just memory.
        var restarted = new TestGame(game.Restart());
        restarted.Frames(1);
        Assert.Equal((zuanshiAfter, keysBefore + keys, suipianAfter),
            (ShangDian._shangdian.zuanshi, Jinhua._jinhua.yaoshi, FenJie._fenjie.zhuanshengsuipian));
    }

    [Fact]
    public void Diamonds_and_potions_above_two_hundred_million_are_cut_back_in_the_next_frame()
    {
        var game = InShop(("zuanshi", 199_999_990), ("zhuanshengsuipian", 100), ("jiyiyao", 300_000_000));
        // The sale itself does not clamp: 199,999,990 + 100 stands at 200,000,090 until a frame
        // runs. Checking before that frame pins down where the limit is applied.
        game.Press(nameof(ShangDian.MaichuSuipian100));
        Assert.Equal(200_000_090, ShangDian._shangdian.zuanshi);

        game.Frames(1);
        Assert.Equal((200_000_000, 200_000_000), (ShangDian._shangdian.zuanshi, ShangDian._shangdian.jiyiyao));
    }

    [Fact]
    public void The_shop_texts_show_what_is_held()
    {
        // Seven different amounts are used so that a label wired to the wrong balance shows a
        // wrong number.
        var game = InShop(("chuntong", 77), ("zuanshi", 5), ("zhuanshengsuipian", 3), ("jiyiyao", 4), ("fenjieyao", 6), ("xiangzi", 8), ("yaoshi", 9));
        game.Frames(1);

        Assert.Equal(
            ["拥有纯铜\n77", "拥有钻石\n5", "拥有碎片\n3", "拥有记忆药\n4", "拥有分解药\n6", "拥有箱子\n8", "拥有钥匙\n9"],
            new[] { "chuntongtxt", "shangdianZuanshitxt", "suipiantxt", "jiyitxt", "fenjietxt", "yongyouxiangzitxt", "yongyouyaoshitxt" }.Select(n => game.Label(n).Text));
    }
}
