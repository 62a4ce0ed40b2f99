/*
 * Turns the run's counters into label text. On each call Wenben gives every cache a label, the
 * current values and a static formatter. The formatter captures nothing, so whatever the text
 * shows must be in the values passed, and those same values decide whether the text is built
 * again. Update calls Wenben each frame until a rebirth sets zhuansheng. DateText keeps its own
 * small cache for callers that want the date as a string and not in a label.
 */
using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Progression;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    // Numbers in labels read the same on every device; only dates follow the device's locale.
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The value of dt that _shownDateText was formatted from; DateText sets the two together.
    /// </summary>
    private DateTime _shownDate;
    private string _shownDateText = "";

    // Each label's text is built again only when what it shows changed (the labels read the same as a rebuild every frame).
    private CachedText<int> _keysText;
    /// <summary>
    /// Copper and silver are separate entries, so a Huobi move between them rebuilds the text even
    /// though their sum stays the same.
    /// </summary>
    private CachedText<(long ts, long ys, int chuntong, int zuanshi, int suipian, int jiyiyao)> _walletText;
    private CachedText<int> _stageText;
    private CachedText<(float time, int factor)> _boostText;
    private CachedText<int> _breakthroughText, _cloneText, _rebirthText;
    private CachedText<(int best, int rebirths)> _bestRebirthText;
    private CachedText<(int count, int cost)> _chestBossText;
    private CachedText<(int keys, int total, int cost, int drops, int dropCost)> _chestText;
    private CachedText<(int keys, int count, int level, int cost, int summonCost)> _diamondText;
    /// <summary>
    /// _keyUnlockText is filled by KeyLocksStep while the key lock is on, not by Wenben.
    /// </summary>
    private CachedText<DateTime> _bossRenewalText, _keyUnlockText;
    private CachedText<(int count, DateTime date)> _videoBonusText;

    /// <summary>Rebuilds every label of the game controller.</summary>
    public void Wenben()
    {
        // Read once and handed on to BossWenben, so the three labels that show the keys agree
        // within a call.
        var keys = Jinhua._jinhua.yaoshi;
        var shop = ShangDian._shangdian;
        _keysText.Show(shengyuYaoshitxt, keys, static k => string.Format(Invariant, "剩余:{0}", k));
        // Silver is folded into copper for display: ts = 50,000,000 with ys = 3 shows 350,000,000.
        // Even at the silver cap the product is about 2 × 10^17, which fits a long.
        _walletText.Show(tstext, (ts, ys, RongLu._ronglu.chuntong, shop.zuanshi, FenJie._fenjie.zhuanshengsuipian, shop.jiyiyao), static w =>
            "铜币:" + ShuzhiZhuanhuan.DaShuzhi(w.ts + w.ys * SilverInCopper, 3)
            + string.Format(Invariant, "\n纯铜:{0}", w.chuntong)
            + string.Format(Invariant, "\n钻石:{0}", w.zuanshi)
            + string.Format(Invariant, "\n碎片:{0}", w.suipian)
            + string.Format(Invariant, "\n记忆药:{0}", w.jiyiyao));
        _stageText.Show(guankatxt, guanka, static g => "LV" + ShuzhiZhuanhuan.Xiaoshuzhi(g, 3));
        Summon1Wenben();
        // The remaining time is part of the compared values, so this text changes on every frame
        // the boost runs and settles once BoostStep holds the time at 0.
        _boostText.Show(jinbitimetxt, (jinbitime, jinbibeishu), static b => b.time > 0f
            ? string.Format(Invariant, "全屏捡取:{0:f1}\n铜币获得x{1}倍\n每60S突破次数+1。", b.time, b.factor)
            : string.Format(Invariant, "全屏捡取:{0:f1}\n铜币获得=1倍\n每60S突破次数+0。", b.time));
        _breakthroughText.Show(tupocishutxt, tupocishu, static n => string.Format(Invariant, "剩余{0}次", n));
        _cloneText.Show(fenshencishutxt, fenshencishu, static n => string.Format(Invariant, "剩余{0}次", n));
        _rebirthText.Show(zhuanshengtxt, zhuanshengcishu, static n => string.Format(Invariant, "转生剩余{0}次", n));
        _bossRenewalText.Show(bossShuomingtxt, dt, static d => "召唤boss花费在" + FormatDate(d) + "刷新！");
        // 4L makes the product a long, so a high best stage can't overflow before the division.
        // The division drops the remainder: 6,001 gives 24,004 / 5 = 4,800. ZuigaoZhuansheng
        // credits chests by the same ratio, so change both together.
        _bestRebirthText.Show(zuigaoZhuanshengtxt, (zuigaoZhuanshengDJ, zhuanshengcishu), static r =>
            "本次获得：\n箱子x" + ShuzhiZhuanhuan.DaShuzhi(r.best * 4L / 5, 2) + "\n"
            + string.Format(Invariant, "转生次数={0}", r.rebirths));
        BossWenben(keys);
    }

    // The chest-boss and diamond-summon texts.
    private void BossWenben(int keys)
    {
        _chestBossText.Show(xiangziBosstxt, (bossCishu, bossyaoshiHuafei), static b =>
            string.Format(Invariant, "箱子boss({0})，死亡后连续刷新箱子，花费钥匙:{1}", b.count, ShuzhiZhuanhuan.DaShuzhi(b.cost, 2)));
        _chestText.Show(xiangziShuomingtxt, (keys, xiangziZongshu, xiangziHuafei, xiaoguaiChuxiang, xiangziHuafei01), static c =>
            KeysText(c.keys)
            + string.Format(Invariant, "升级箱子小怪数量({0})，花费钥匙:{1}\n \n", c.total, ShuzhiZhuanhuan.DaShuzhi(c.cost, 2))
            + string.Format(Invariant, "升级小怪爆出数量({0})，花费钥匙:{1}", c.drops, ShuzhiZhuanhuan.DaShuzhi(c.dropCost, 2)));
        // The diamonds named per enemy are the level plus 100, so level 5 reads 105.
        _diamondText.Show(zuanshitxt, (keys, zuanshiCishu, zuanshiDengji, zuanshiHuafei, zuanshiZhaohuanhuafei), static d =>
            KeysText(d.keys)
            + string.Format(Invariant, "每次召唤出100小怪(已召唤{0}次)，每小怪爆出{1}钻石(升级花费:{2}),", d.count, d.level + 100, ShuzhiZhuanhuan.DaShuzhi(d.cost, 2))
            + "召唤花费:" + ShuzhiZhuanhuan.DaShuzhi(d.summonCost, 2) + "。");
    }

    /// <summary>
    /// Ends with a line break because both callers append their own lines directly after it.
    /// </summary>
    private static string KeysText(int keys) => "拥有钥匙:" + ShuzhiZhuanhuan.DaShuzhi(keys, 2) + "\n";

    /// <summary>The renewal date <see cref="dt"/> as shown, formatted again only when it changes.</summary>
    public string DateText()
    {
        // The length test forces formatting on the first call, when _shownDate still has its
        // default value and could match an unset dt.
        if (_shownDateText.Length == 0 || _shownDate != dt)
        {
            _shownDate = dt;
            _shownDateText = FormatDate(dt);
        }

        return _shownDateText;
    }
}
