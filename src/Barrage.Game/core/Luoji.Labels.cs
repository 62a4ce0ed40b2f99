
namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Rebuilds the labels of the game controller.</summary>
    public void Wenben()
    {
        tstext.Text = "铜币:" + ShuzhiZhuanhuan.DaShuzhi(ts + ys * SilverInCopper, 3)
                      + string.Format("\n纯铜:{0}", 0)
                      + string.Format("\n钻石:{0}", 0)
                      + string.Format("\n碎片:{0}", 0)
                      + string.Format("\n记忆药:{0}", 0);
        guankatxt.Text = "LV" + ShuzhiZhuanhuan.Xiaoshuzhi(guanka, 3);
    }
}
