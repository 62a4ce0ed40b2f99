using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Ship;

namespace Barrage.Game.Weapons;

// The frame (cap, bar, derived values, the heal, texts) and the two upgrades bought with memory potions.
public sealed partial class LanTiao
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private CachedText<(int zong, long huifu, int zongDJ, int huifuDJ, int zongCost, int huifuCost)> _descriptionText;
    private CachedText<int> _pointsText;

    /// <summary>The frame: clamp to last frame's capacity, the bar, the capacity and heal, one point's heal, the texts.</summary>
    public override void Update(float dt)
    {
        if (lanZong < lanXian) lanXian = lanZong;
        if (lanZong <= 0)
        {
            lantiaowuti.SetActive(false);
        }
        else
        {
            lantiaowuti.SetActive(true);
            planImage.FillAmount = (float)lanXian / lanZong;
        }

        lanHuifuLiang = (long)lanHuifuDJ * lanHuifuDJ * 1_000_000;
        lanZong = lanZongDJ * 100;
        Huixue();
        Wenben();
    }

    // At most one point a frame, so a ship below 40 % drains the pool point by point until it is above the line.
    private void Huixue()
    {
        var ship = PlayXue._playxue;
        if (lanZong <= 0 || lanXian <= 0 || !(ship.pxx / ship.pxz < HealBelow)) return;
        lanXian--;
        ship.pxx += lanHuifuLiang;
        Store.SetInt("lanXian", lanXian);
    }

    private void Wenben()
    {
        _descriptionText.Show(lanshuomingtxt, (lanZong, lanHuifuLiang, lanZongDJ, lanHuifuDJ, lanlianghuafei, lanhuifuhuafei), static d =>
            "血量小于40%时回血。打小怪几率回蓝。"
            + string.Format(Invariant, "\n蓝总量{0}\n每点能回复{1}血", ShuzhiZhuanhuan.DaShuzhi(d.zong, 3), ShuzhiZhuanhuan.DaShuzhi(d.huifu, 3))
            + string.Format(Invariant, "\n蓝量等级{0}        回复等级{1}", d.zongDJ, d.huifuDJ)
            + string.Format(Invariant, "\n升级花费记忆药:蓝量花费{0}    回复花费{1}", d.zongCost, d.huifuCost));
        if (lanZong > 0) _pointsText.Show(mptxt, lanXian, static n => string.Format(Invariant, "MP:{0}", n));
    }

    /// <summary>Button: one pool level (100 more points) for memory potions; level n costs n.</summary>
    public void ShengjiLanliang() => Buy(ref lanZongDJ, ref lanlianghuafei);

    /// <summary>Button: one heal level for memory potions; level n costs n.</summary>
    public void ShengjiHuifuliang() => Buy(ref lanHuifuDJ, ref lanhuifuhuafei);

    private void Buy(ref int level, ref int cost)
    {
        if (level >= MaxLevel)
        {
            TanchuangXinxi.Tanchuang("最高级了！");
            return;
        }

        var shop = ShangDian._shangdian;
        if (shop.jiyiyao < cost)
        {
            TanchuangXinxi.Tanchuang("记忆药不够！");
            return;
        }

        level++;
        shop.jiyiyao -= cost;
        cost++;
        LanBaocun();
        shop.BaocunShangdian();
    }
}
