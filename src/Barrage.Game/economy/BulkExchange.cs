namespace Barrage.Game.Economy;

/// <summary>
/// The repeated exchanges of the shop, the furnace and sublimation worked out at once: a press that would repeat one
/// unit's trade thousands of times computes how many units go through and moves them in one step, with the same result.
/// </summary>
public static class BulkExchange
{
    /// <summary>How many of <paramref name="attempts"/> trades go through when each needs a balance of at least
    /// <paramref name="price"/> and takes that much from it.</summary>
    public static int Times(int attempts, long balance, int price) =>
        attempts <= 0 || balance < price ? 0 : (int)Math.Min(attempts, balance / price);

    /// <summary>
    /// The potion balance after a refund that adds k = <paramref name="level"/>, level − 1, …, 1 in turn, each only
    /// while the balance is at most <paramref name="bound"/>: the balance only grows, so the additions stop for good at
    /// the first one that lifts it over the bound, and the number made is found by halving instead of stepping.
    /// </summary>
    public static long RefundedBalance(long balance, int level, long bound)
    {
        if (level <= 0 || balance > bound) return balance;
        // Made(j): the balance after the first j additions, L + (L − 1) + … + (L − j + 1).
        long Made(long j) => balance + j * level - j * (j - 1) / 2;
        if (Made(level - 1) <= bound) return Made(level);
        // The smallest j whose first j additions pass the bound; the j-th addition was still allowed.
        long low = 1, high = level - 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Made(mid) > bound) high = mid;
            else low = mid + 1;
        }

        return Made(low);
    }
}
