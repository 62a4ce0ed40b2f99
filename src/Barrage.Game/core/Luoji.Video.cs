using System.Globalization;
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Progression;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    private const string BonusText = "每4小时看广告满5次奖励:钻石1K,碎片500,分解药50,钥匙10K,熔炉全部转换。";
    private const string WatchIntro = "点击观看视频按钮，你将会观看一段几十秒的视频，";

    /// <summary>Button: chooses the boost kind (one hour of pickup boost).</summary>
    public void Sp01() => Choose(1, WatchIntro + "观看正常结束后全屏捡取时间增加1小时,期间捡取所得铜币x4，坦克固定按钮将会显示。");

    /// <summary>Button: chooses the breakthrough kind.</summary>
    public void Sp02() => Choose(2, WatchIntro + string.Format(Invariant, "观看正常结束后可突破次数增加{0}次，最多存储1000次!", ZhuanshengGongneng._zhuanshenggongneng.a008));

    /// <summary>Button: chooses the clone kind.</summary>
    public void Sp03() => Choose(3, WatchIntro + "观看结束后召唤分身次数增加20次，最多存储50次");

    /// <summary>Button: chooses the key kind; its text tells the next key amount, the key grants so far and the renewal.</summary>
    public void Sp04()
    {
        dt = RenewalTime();
        Choose(4, WatchIntro + string.Format(Invariant, "观看结束后钥匙+{0}，已观看{1}次，在{2}刷新", NextVideoKeys(), isyaoshisuo, DateText()));
    }

    /// <summary>Button: shows the video panel and closes the other panels.</summary>
    public void XianshiShipin() => PanelArea.Current.Open(shipinmianbanwuti);

    /// <summary>Adds an hour of pickup boost and nothing else.</summary>
    public void ZengjiaShipintime() => jinbitime += 3_600f;

    /// <summary>Grant of a boost video: one more video counted and an hour of boost (the frame loop caps it).</summary>
    public void ShipinPanduan01()
    {
        CountVideo();
        ZengjiaShipintime();
        TanchuangXinxi.Tanchuang("全屏捡取时间最多28800秒！");
    }

    /// <summary>Grant of a breakthrough video: one more video counted and breakthrough charges below 1,000.</summary>
    public void ShipinPanduan02()
    {
        CountVideo();
        if (tupocishu < 1_000)
        {
            tupocishu += ZhuanshengGongneng._zhuanshenggongneng.a008;
            Store.SetInt("tupocishu", tupocishu);
        }

        TanchuangXinxi.Tanchuang("突破次数最多存储1000次！");
    }

    /// <summary>Grant of a clone video: one more video counted and 20 clone charges below 50.</summary>
    public void ShipinPanduan03()
    {
        CountVideo();
        if (fenshencishu < 50)
        {
            fenshencishu += 20;
            Store.SetInt("fenshencishu", fenshencishu);
        }

        TanchuangXinxi.Tanchuang("分身次数最多存储50次！");
    }

    /// <summary>The five-video bonus label and its claim button.</summary>
    public void GuanggaoCishuLeiji()
    {
        lingquBT.SetActive(guanggaoleiji > 4);
        _videoBonusText.Show(guanggaozengsongtxt, (guanggaoleiji, dt), static v =>
            (v.count is >= 0 and <= 4 ? string.Format(Invariant, BonusText + "已看({0}次)", v.count) : BonusText) + "下次刷新在" + FormatDate(v.date));
    }

    /// <summary>A date in the device locale's general date-and-time pattern.</summary>
    public static string FormatDate(DateTime value) => value.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>Shows the free-key button only right after a key video (an odd count of key grants while keys are chosen).</summary>
    public void SongYaoshiAnniu() => songyaoshiBT.SetActive(shipinpanduan == 4 && isyaoshisuo % 2 == 1);

    /// <summary>Grant of a key video: keys by the key step, one more video and key grant counted, the video panel closed.</summary>
    public void ShipinPanduan04()
    {
        guanggaoleiji++;
        var added = AddVideoKeys();
        Sp004();
        Store.SetInt("yaoshi", Jinhua._jinhua.yaoshi);
        Store.SetInt("guanggaoleiji", guanggaoleiji);
        Store.SetInt("zengLiangYaoshi", zengLiangYaoshi);
        YincShipin();
        TanchuangXinxi.Tanchuang(string.Format(Invariant, "钥匙增加{0}！！！", added));
    }

    /// <summary>Free key gift after a key video: keys by the key step, one key grant counted, a 60-s cool-down; no video counted.</summary>
    public void SongShipinPanduan04()
    {
        yaoshiDaojishi = 60f;
        var added = AddVideoKeys();
        Sp004();
        Store.SetInt("yaoshi", Jinhua._jinhua.yaoshi);
        Store.SetInt("zengLiangYaoshi", zengLiangYaoshi);
        YincShipin();
        TanchuangXinxi.Tanchuang(string.Format(Invariant, "钥匙增加{0}！！！", added));
    }

    /// <summary>Claims the five-video bonus once per window: diamonds, potions, fragments and keys.</summary>
    public void ShipinWuciJiangli()
    {
        if (guanggaoleiji < 5) return;
        guanggaoleiji = -1_000;
        Store.SetInt("guanggaoleiji", guanggaoleiji);
        var shop = ShangDian._shangdian;
        shop.zuanshi += 1_000;
        shop.fenjieyao += 50;
        FenJie._fenjie.zhuanshengsuipian += 500;
        Jinhua._jinhua.yaoshi += 10_000;
        Store.SetInt("zuanshi", shop.zuanshi);
        Store.SetInt("fenjieyao", shop.fenjieyao);
        Store.SetInt("zhuanshengsuipian", FenJie._fenjie.zhuanshengsuipian);
        Store.SetInt("yaoshi", Jinhua._jinhua.yaoshi);
        TanchuangXinxi.Tanchuang("奖励:钻石1K,碎片500,分解药50,钥匙10K。" + "下次刷新在" + DateText());
    }

    /// <summary>Counts one key grant of the current window.</summary>
    public void Sp004()
    {
        isyaoshisuo++;
        Store.SetInt("isyaoshisuo", isyaoshisuo);
    }

    /// <summary>Hides the video panel.</summary>
    public void YincShipin() => shipinmianbanwuti.SetActive(false);

    private void Choose(int kind, string description)
    {
        shipinpanduan = kind;
        shipinshuomingtxt.Text = description;
    }

    private void CountVideo()
    {
        guanggaoleiji++;
        Store.SetInt("guanggaoleiji", guanggaoleiji);
    }

    // 2,000 keys plus 100 per key step.
    private int NextVideoKeys() => 2000 + 100 * zengLiangYaoshi;

    // Adds the next key amount; the step rises up to 1,000.
    private int AddVideoKeys()
    {
        var added = NextVideoKeys();
        Jinhua._jinhua.yaoshi += added;
        if (zengLiangYaoshi < 1000) zengLiangYaoshi++;
        return added;
    }
}
