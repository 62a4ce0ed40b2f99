using Barrage.Game.Progression;

namespace Barrage.Game.Economy;

// The shop's buttons. A refused exchange does nothing and says nothing.
public sealed partial class ShangDian
{
    /// <summary>Pure copper per diamond.</summary>
    public const int ChuntongPerZuanshi = 30;

    /// <summary>Most diamonds one press of the pure-copper exchange makes.</summary>
    public const int ZuanshiPerPress = 10_000;

    /// <summary>Button: all pure copper into diamonds, 30 each, at most 10,000 diamonds.</summary>
    public void GoumaiZuanshi()
    {
        var furnace = RongLu._ronglu;
        var n = BulkExchange.Times(ZuanshiPerPress, furnace.chuntong, ChuntongPerZuanshi);
        if (n == 0) return;
        furnace.chuntong -= n * ChuntongPerZuanshi;
        zuanshi += n;
        Store.SetInt("chuntong", furnace.chuntong);
        Store.SetInt("zuanshi", zuanshi);
    }

    /// <summary>Button: one decomposition potion for diamonds; the price climbs by one to 50.</summary>
    public void GoumaiFenjie() => BuyFenjie(1);

    /// <summary>Button: ten decomposition potions, each bought as by one press.</summary>
    public void FenjieX10() => BuyFenjie(10);

    /// <summary>Button: a hundred decomposition potions, each bought as by one press.</summary>
    public void FenjieX100() => BuyFenjie(100);

    /// <summary>Button: one memory potion for diamonds and fragments.</summary>
    public void GoumaiJiyi() => BuyJiyi(1);

    /// <summary>Button: ten memory potions, each bought as by one press.</summary>
    public void JiyiX10() => BuyJiyi(10);

    /// <summary>Button: a hundred memory potions, each bought as by one press.</summary>
    public void JiyiX100() => BuyJiyi(100);

    /// <summary>Button: one key for one diamond.</summary>
    public void GoumaiYaoshi() => BuyYaoshi(1);

    /// <summary>Button: up to 100 keys, one diamond each.</summary>
    public void GoumaiYaoshi100() => BuyYaoshi(100);

    /// <summary>Button: up to 10,000 keys, one diamond each.</summary>
    public void GoumaiYaoshi10000() => BuyYaoshi(10_000);

    /// <summary>Button: one fragment sold for one diamond.</summary>
    public void MaichuSuipian() => SellSuipian(1);

    /// <summary>Button: up to 100 fragments sold, one diamond each.</summary>
    public void MaichuSuipian100() => SellSuipian(100);

    /// <summary>Button: up to 10,000 fragments sold, one diamond each.</summary>
    public void MaichuSuipian10000() => SellSuipian(10_000);

    private void BuyFenjie(int attempts)
    {
        var bought = false;
        for (var i = 0; i < attempts && zuanshi >= fenjiehuafeiZuan; i++)
        {
            zuanshi -= fenjiehuafeiZuan;
            fenjieyao++;
            goumaifenjiecishu++;
            fenjiehuafeiZuan = fenjiehuafeiZuan <= 48 ? fenjiehuafeiZuan + 1 : 50;
            bought = true;
        }

        if (bought) BaocunShangdian();
    }

    private void BuyJiyi(int attempts)
    {
        var fragments = FenJie._fenjie;
        var bought = false;
        for (var i = 0; i < attempts && zuanshi >= jiyihuafeiZuan && fragments.zhuanshengsuipian >= jiyihuafeiSui; i++)
        {
            zuanshi -= jiyihuafeiZuan;
            fragments.zhuanshengsuipian -= jiyihuafeiSui;
            jiyiyao++;
            goumaijiyicishu++;
            XianzhiSuipian();
            bought = true;
        }

        if (bought) BaocunShangdian();
    }

    private void BuyYaoshi(int attempts)
    {
        var n = BulkExchange.Times(attempts, zuanshi, 1);
        if (n == 0) return;
        var chests = Jinhua._jinhua;
        zuanshi -= n;
        chests.yaoshi += n;
        Store.SetInt("zuanshi", zuanshi);
        Store.SetInt("yaoshi", chests.yaoshi);
    }

    private void SellSuipian(int attempts)
    {
        var fragments = FenJie._fenjie;
        var n = BulkExchange.Times(attempts, fragments.zhuanshengsuipian, 1);
        if (n == 0) return;
        fragments.zhuanshengsuipian -= n;
        zuanshi += n;
        Store.SetInt("zuanshi", zuanshi);
        Store.SetInt("zhuanshengsuipian", fragments.zhuanshengsuipian);
    }
}
