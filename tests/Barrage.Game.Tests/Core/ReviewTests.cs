/*
 * Checks the one-time reward for opening the review page, whose progress is kept under the
 * preference "pingjia". Pressing Pingjia01 stores 1; the next frame opens the configured address
 * through the platform, adds 50,000 diamonds, saves and ends at 4, after which a press is refused.
 * Some tests start from a save caught between these states or with another address, to show that
 * the reward does not hang on the page being opened.
 */
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class ReviewTests
{
    [Fact]
    public void One_press_opens_the_page_and_grants_the_diamonds_in_the_next_frame_then_refuses_again()
    {
        var game = new TestGame();
        var diamonds = ShangDian._shangdian.zuanshi;
        game.Press(nameof(Luoji.XianshiShezhi));
        game.Press(nameof(Luoji.Pingjia01));
        Assert.Equal(1, game.Store.GetInt("pingjia"));

        game.Frames();
        Assert.Equal(new Uri(GameConfig.Default.ReviewAddress), Assert.Single(game.Platform.OpenedAddresses));
        Assert.Equal(diamonds + 50_000, ShangDian._shangdian.zuanshi);
        // The persisted values are read besides the live field: a finished state saved without the
        // diamonds would lose the reward at the next start.
        Assert.Equal(diamonds + 50_000, game.Store.Persisted["zuanshi"].Int);
        Assert.Equal(4, game.Store.Persisted["pingjia"].Int);
        Assert.Contains("钻石加5W！！！", game.Popups());

        game.Press(nameof(Luoji.Pingjia01));
        game.Frames();
        Assert.Contains("已经领取过了！", game.Popups());
        Assert.Single(game.Platform.OpenedAddresses);
        Assert.Equal(diamonds + 50_000, ShangDian._shangdian.zuanshi);
    }

    /// <summary>
    /// A stored 1 still has the page to open, a stored 3 does not. Both are paid, 7 + 50,000 =
    /// 50,007, and both end at 4.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_stored_ask_is_finished_in_the_first_frame(int stored, bool opensPage)
    {
        var game = new TestGame(GameKit.Save(("pingjia", stored), ("zuanshi", 7)));
        game.Frames();
        Assert.Equal(opensPage ? 1 : 0, game.Platform.OpenedAddresses.Count);
        Assert.Equal(50_007, game.Store.GetInt("zuanshi"));
        Assert.Equal(4, game.Store.GetInt("pingjia"));
    }

    [Theory]
    [InlineData("http://example.org/review")]
    [InlineData("https://example.org/review?id=1")]
    public void An_http_or_https_review_address_is_opened_through_the_platform_and_logged(string address)
    {
        var game = new TestGame(GameKit.Save(("pingjia", 1)), config: GameConfig.Default with { ReviewAddress = address });
        game.Frames();
        Assert.Equal(new Uri(address), Assert.Single(game.Platform.OpenedAddresses));
        Assert.Contains(game.Log.Lines, line => line.Contains(address, StringComparison.Ordinal));
    }

    /// <summary>
    /// .NET on Unix parses "/review" as an absolute file path, so testing for an absolute address
    /// is not enough; the scheme has to be http or https.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.org/review")]
    [InlineData("/review")]
    [InlineData("javascript:alert(1)")]
    [InlineData("review page")]
    [InlineData("")]
    public void Only_a_web_address_is_opened_and_the_reward_still_comes(string address)
    {
        var game = new TestGame(GameKit.Save(("pingjia", 1)), config: GameConfig.Default with { ReviewAddress = address });
        game.Frames();
        Assert.Empty(game.Platform.OpenedAddresses);
        Assert.Equal(4, game.Store.GetInt("pingjia"));
        Assert.Contains("钻石加5W！！！", game.Popups());
    }
}
