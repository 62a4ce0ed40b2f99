namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>The five-video bonus label and its claim button.</summary>
    public void GuanggaoCishuLeiji()
    {
        lingquBT?.SetActive(guanggaoleiji > 4);
        if (guanggaozengsongtxt is null) return;
        const string bonus = "每4小时看广告满5次奖励:钻石1K,碎片500,分解药50,钥匙10K,熔炉全部转换。";
        var head = guanggaoleiji is >= 0 and <= 4 ? string.Format(bonus + "已看({0}次)", guanggaoleiji) : bonus;
        guanggaozengsongtxt.Text = head + string.Format("下次刷新在{0}", FormatDate(dt));
    }

    /// <summary>A date in the device locale's general date-and-time pattern.</summary>
    public static string FormatDate(DateTime value) => value.ToString("G", System.Globalization.CultureInfo.CurrentCulture);
}
