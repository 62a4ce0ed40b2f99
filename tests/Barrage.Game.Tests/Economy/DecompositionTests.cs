/*
 * Checks turning rebirth points of five colours into fragments, where a unit uses up one point and
 * one potion. AtDecomposition loads a save and flies the ship to the place whose panel holds the
 * buttons. A press is followed by a frame, after which balances, labels and saved values are
 * compared.
 */
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Tests.Core;

namespace Barrage.Game.Tests.Economy;

[Collection("Scene")]
public sealed class DecompositionTests
{
    private static TestGame AtDecomposition(params (string Key, int Value)[] saved) => EconomyKit.GameAt(EconomyScene.Decomposition, saved);

    /// <summary>
    /// Gathers the five balances from white to red, in the order of the theory's columns, so one
    /// comparison also shows that the other colours were left alone.
    /// </summary>
    private static (int white, int green, int purple, int yellow, int red) Points()
    {
        var s = ZhuanshengGongneng._zhuanshenggongneng;
        return (s.erbai, s.sanbai, s.sibai, s.wubai, s.liubai);
    }

    /// <summary>
    /// The number of units is limited by the button, the points and the potions together. With 3
    /// potions the hundredfold red button makes 3 units of 5 fragments, 15 in all, and leaves 2 red
    /// points. With 100 potions the green one stops at its 5 points and returns 95 potions. Without
    /// a potion nothing changes, and no popup appears.
    /// </summary>
    [Theory]
    // operation, potions, fragments made, potions left, points left (white … red, from 5 of each)
    [InlineData(nameof(FenJie.Erbai), 3, 1, 2, 4, 5, 5, 5, 5)]
    [InlineData(nameof(FenJie.Sibai), 3, 3, 2, 5, 5, 4, 5, 5)]
    [InlineData(nameof(FenJie.FenjieLiubai100), 3, 15, 0, 5, 5, 5, 5, 2)]
    [InlineData(nameof(FenJie.FenjieSanbai100), 100, 10, 95, 5, 0, 5, 5, 5)]
    [InlineData(nameof(FenJie.Wubai), 0, 0, 0, 5, 5, 5, 5, 5)]
    public void A_point_and_a_potion_make_the_colour_s_number_of_fragments(string operation, int potions, int made, int potionsLeft,
        int white, int green, int purple, int yellow, int red)
    {
        var game = AtDecomposition(("fenjieyao", potions), ("erbai", 5), ("sanbai", 5), ("sibai", 5), ("wubai", 5), ("liubai", 5));
        game.Press(operation);
        game.Frames(1);

        Assert.Equal(made, FenJie._fenjie.zhuanshengsuipian);
        Assert.Equal(potionsLeft, ShangDian._shangdian.fenjieyao);
        Assert.Equal((white, green, purple, yellow, red), Points());
        // A key missing from the saved values counts as unchanged: 0 fragments, or the 5 red
        // points the game was loaded with.
        var saved = game.Store.Persisted;
        Assert.Equal(made, saved.TryGetValue("zhuanshengsuipian", out var f) ? f.Int : 0);
        Assert.Equal(red, saved.TryGetValue("liubai", out var r) ? r.Int : 5);
        Assert.Empty(game.Popups());
    }

    /// <summary>
    /// Four potions cover the 3 white points, worth 1 fragment apiece, and one green point worth 2,
    /// which makes 5. The other green point and the red one remain, since the potions ran out
    /// before their turn.
    /// </summary>
    [Fact]
    public void Decomposing_everything_goes_white_first_while_the_potions_last()
    {
        var game = AtDecomposition(("fenjieyao", 4), ("erbai", 3), ("sanbai", 2), ("liubai", 1));
        game.Press(nameof(FenJie.QuanbuFenjie));
        game.Frames(1);

        Assert.Equal(3 * 1 + 1 * 2, FenJie._fenjie.zhuanshengsuipian);
        Assert.Equal((0, 1, 0, 0, 1), Points());
        Assert.Equal("绿色x1", game.Label("sanbaitxtBT").Text);
        Assert.Equal("拥有转生碎片:(5)\n分解1红色转生点可获得5转生碎片", game.Label("liubaitxt").Text);
        Assert.Equal("这里可以把多余的转生点分解为转生碎片。点击下面按钮查看。拥有分解药0\n也可以不看：", game.Label("mianbantxt").Text);
    }

    [Fact]
    public void The_fragments_are_loaded_before_any_other_controller_loads()
    {
        var game = new TestGame(GameKit.Save(("zhuanshengsuipian", 42)));
        // No frame has run yet, so the value must already be there when the constructor returns.
        Assert.Equal(42, FenJie._fenjie.zhuanshengsuipian);
        game.FlyTo(EconomyScene.Decomposition);
        Assert.True(game.Shown("fenjieJiemian"));
        Assert.False(game.Shown("shangdianwuti"));
    }
}
