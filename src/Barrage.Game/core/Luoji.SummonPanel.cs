using Barrage.Game.Common;
using Barrage.Game.Summons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Button: stops the auto-upgrade of every summon.</summary>
    public void TingzhiZidong()
    {
        iszidongXB = 0;
        LangLuoji._langluoji.iszidongL = 0;
        Luoji001._luoji001.iszidong001 = 0;
        Luoji002._luoji002.iszidong002 = 0;
        Luoji003._luoji003.iszidong003 = 0;
        Luoji004._luoji004.iszidong004 = 0;
        Luoji005._luoji005.iszidong005 = 0;
        Luoji006._luoji006.iszidong006 = 0;
        Luoji007._luoji007.iszidong007 = 0;
        Luoji008._luoji008.iszidong008 = 0;
        Luoji009._luoji009.iszidong009 = 0;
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
