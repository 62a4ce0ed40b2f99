using Barrage.Game.Economy;

namespace Barrage.Game.Tests.Economy;

public sealed class BulkExchangeTests
{
    // The trade as one unit at a time, the way a press would repeat it.
    private static int TimesByLoop(int attempts, long balance, int price)
    {
        var n = 0;
        for (var i = 0; i < attempts; i++)
        {
            if (balance < price) break;
            balance -= price;
            n++;
        }

        return n;
    }

    // The refund as k = level … 1 in turn.
    private static long RefundByLoop(long balance, int level, long bound)
    {
        for (var k = level; k >= 1; k--)
            if (balance <= bound) balance += k;
        return balance;
    }

    [Theory]
    [InlineData(10_000, 59, 30)]
    [InlineData(10_000, 29, 30)]
    [InlineData(10_000, 300_000, 30)]
    [InlineData(10_000, 2_000_000_000, 30)] // the largest pure copper
    [InlineData(1_000_000, 10_000_100, 1)] // immediate smelting of the largest storage
    [InlineData(10_000, 0, 1)]
    [InlineData(10_000, -5, 1)]
    [InlineData(100, 9_999, 1)]
    [InlineData(0, 50, 1)]
    public void Counting_the_trades_at_once_agrees_with_making_them_one_by_one(int attempts, long balance, int price) =>
        Assert.Equal(TimesByLoop(attempts, balance, price), BulkExchange.Times(attempts, balance, price));

    [Theory]
    [InlineData(300, 25)]
    [InlineData(0, 1)]
    [InlineData(300, 10_000)] // the highest level
    [InlineData(1_799_999_999, 10_000)] // at the bound: every addition may still be made once
    [InlineData(1_799_999_000, 10_000)] // the bound is passed after the first addition
    [InlineData(1_799_950_000, 10_000)] // … after a few
    [InlineData(1_750_000_000, 10_000)] // … half way down
    [InlineData(1_800_000_000, 10_000)] // above the bound: nothing added
    [InlineData(1_799_999_999, 1)]
    [InlineData(500, 0)]
    public void The_refund_at_once_agrees_with_adding_each_level_in_turn(long balance, int level) =>
        Assert.Equal(RefundByLoop(balance, level, 1_799_999_999), BulkExchange.RefundedBalance(balance, level, 1_799_999_999));
}
