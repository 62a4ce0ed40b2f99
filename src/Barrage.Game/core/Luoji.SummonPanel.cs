using Barrage.Game.Common;
using Barrage.Game.Summons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Button: stops the auto-upgrade of every summon.</summary>
    public void TingzhiZidong()
    {
        iszidongXB = 0;
        foreach (var kind in ZhaohuanLuoji.Roster()) kind.Zidong = 0;
    }

    /// <summary>Button: shows the summon panel and closes the other panels.</summary>
    public void XianshiZhaohuanMianban() => PanelArea.Current.Open(zhaohuanmianban);

    /// <summary>Button: closes this controller's panels (summons and settings).</summary>
    public void Fanhui()
    {
        zhaohuanmianban.SetActive(false);
        shezhiMianban.SetActive(false);
    }
}
