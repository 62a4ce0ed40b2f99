using Barrage.Game.Common;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    // Inputs of the level-and-health line when it was last built, so it is rebuilt only on change.
    private int _shownLevel = -1;
    private double _shownHealth = double.NaN;

    /// <summary>Button: shows the health panel and closes the other panels.</summary>
    public void XuemianbanXianshi() => PanelArea.Current.Open(xuemianbanwuti);

    /// <summary>Button: hides the health panel.</summary>
    public void XuemianbanFanhui() => xuemianbanwuti.SetActive(false);

    /// <summary>Refreshes the texts: the level line always, the panel's texts while it is shown.</summary>
    public void Wenben()
    {
        if (pyLV != _shownLevel || pxx != _shownHealth)
        {
            _shownLevel = pyLV;
            _shownHealth = pxx;
            pylvtext.Text = string.Format("LV{0}\nHP:{1}", pyLV, Big(pxx));
        }

        if (!xuemianbanwuti.ActiveSelf) return;
        pxtext.Text = "升级能增加总血量。\n血量等级:" + Big(pxdj) + "\n当前总血量:" + Big(pxz) + "\n升级需要:" + Big(pxdjhuafei) + "铜币";
        phuitext.Text = "升级能增加回血量。\n回血等级:" + Big(phuidj) + "\n当前恢复量:" + Big(phui) + "/5秒\n升级需要:" + Big(phuihuafei) + "铜币";
        dengjihuafeitxt.Text = "虽然比较贵，但是能马上提升1级！\n花费" + Big(dengjihuafei) + "铜币";
        pxBTtxt.Text = AutoText(iszidongpxdj);
        phuiBText.Text = AutoText(iszidongphui);
        zidongyijitxt.Text = AutoText(isZidongyiji);
    }

    private static string Big(double value) => ShuzhiZhuanhuan.DaShuzhi(value, 2);

    private static string AutoText(bool on) => on ? "自动升级:是" : "自动升级:否";
}
