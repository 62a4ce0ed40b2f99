using System.Globalization;
using Barrage.Game.Common;
using Barrage.Game.Progression;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    private const string BonusText = "每4小时看广告满5次奖励:钻石1K,碎片500,分解药50,钥匙10K,熔炉全部转换。";

    /// <summary>The five-video bonus label and its claim button.</summary>
    public void GuanggaoCishuLeiji()
    {
        lingquBT.SetActive(guanggaoleiji > 4);
        var head = guanggaoleiji is >= 0 and <= 4 ? string.Format(Invariant, BonusText + "已看({0}次)", guanggaoleiji) : BonusText;
        guanggaozengsongtxt.Text = head + "下次刷新在" + DateText();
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

    /// <summary>Counts one key grant of the current window.</summary>
    public void Sp004()
    {
        isyaoshisuo++;
        Store.SetInt("isyaoshisuo", isyaoshisuo);
    }

    /// <summary>Hides the video panel.</summary>
    public void YincShipin() => shipinmianbanwuti.SetActive(false);

    // 2,000 keys plus 100 per key step; the step rises up to 1,000.
    private int AddVideoKeys()
    {
        var added = 2000 + 100 * zengLiangYaoshi;
        Jinhua._jinhua.yaoshi += added;
        if (zengLiangYaoshi < 1000) zengLiangYaoshi++;
        return added;
    }
}
