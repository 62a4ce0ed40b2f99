using System.Globalization;
using Barrage.Game.Economy;
using Barrage.Game.Progression;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    // Numbers in labels read the same on every device; only dates follow the device's locale.
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private DateTime _shownDate;
    private string _shownDateText = "";

    /// <summary>Rebuilds every label of the game controller.</summary>
    public void Wenben()
    {
        var keys = Jinhua._jinhua.yaoshi;
        var shop = ShangDian._shangdian;
        shengyuYaoshitxt.Text = string.Format(Invariant, "剩余:{0}", keys);
        tstext.Text = "铜币:" + ShuzhiZhuanhuan.DaShuzhi(ts + ys * SilverInCopper, 3)
                      + string.Format(Invariant, "\n纯铜:{0}", RongLu._ronglu.chuntong)
                      + string.Format(Invariant, "\n钻石:{0}", shop.zuanshi)
                      + string.Format(Invariant, "\n碎片:{0}", FenJie._fenjie.zhuanshengsuipian)
                      + string.Format(Invariant, "\n记忆药:{0}", shop.jiyiyao);
        guankatxt.Text = "LV" + ShuzhiZhuanhuan.Xiaoshuzhi(guanka, 3);
        Summon1Wenben();
        jinbitimetxt.Text = jinbitime > 0f
            ? string.Format(Invariant, "全屏捡取:{0:f1}\n铜币获得x{1}倍\n每60S突破次数+1。", jinbitime, jinbibeishu)
            : string.Format(Invariant, "全屏捡取:{0:f1}\n铜币获得=1倍\n每60S突破次数+0。", jinbitime);
        tupocishutxt.Text = string.Format(Invariant, "剩余{0}次", tupocishu);
        fenshencishutxt.Text = string.Format(Invariant, "剩余{0}次", fenshencishu);
        zhuanshengtxt.Text = string.Format(Invariant, "转生剩余{0}次", zhuanshengcishu);
        bossShuomingtxt.Text = "召唤boss花费在" + DateText() + "刷新！";
        zuigaoZhuanshengtxt.Text = "本次获得：\n箱子x" + ShuzhiZhuanhuan.DaShuzhi(zuigaoZhuanshengDJ * 4L / 5, 2) + "\n"
                                   + string.Format(Invariant, "转生次数={0}", zhuanshengcishu);
        BossWenben(keys);
    }

    // The chest-boss and diamond-summon texts.
    private void BossWenben(int keys)
    {
        var keysText = "拥有钥匙:" + ShuzhiZhuanhuan.DaShuzhi(keys, 2) + "\n";
        xiangziBosstxt.Text = string.Format(Invariant, "箱子boss({0})，死亡后连续刷新箱子，花费钥匙:{1}", bossCishu, ShuzhiZhuanhuan.DaShuzhi(bossyaoshiHuafei, 2));
        xiangziShuomingtxt.Text = keysText
                                  + string.Format(Invariant, "升级箱子小怪数量({0})，花费钥匙:{1}\n \n", xiangziZongshu, ShuzhiZhuanhuan.DaShuzhi(xiangziHuafei, 2))
                                  + string.Format(Invariant, "升级小怪爆出数量({0})，花费钥匙:{1}", xiaoguaiChuxiang, ShuzhiZhuanhuan.DaShuzhi(xiangziHuafei01, 2));
        zuanshitxt.Text = keysText
                          + string.Format(Invariant, "每次召唤出100小怪(已召唤{0}次)，每小怪爆出{1}钻石(升级花费:{2}),", zuanshiCishu, zuanshiDengji + 100, ShuzhiZhuanhuan.DaShuzhi(zuanshiHuafei, 2))
                          + "召唤花费:" + ShuzhiZhuanhuan.DaShuzhi(zuanshiZhaohuanhuafei, 2) + "。";
    }

    /// <summary>The renewal date <see cref="dt"/> as shown, formatted again only when it changes.</summary>
    public string DateText()
    {
        if (_shownDateText.Length == 0 || _shownDate != dt)
        {
            _shownDate = dt;
            _shownDateText = FormatDate(dt);
        }

        return _shownDateText;
    }
}
