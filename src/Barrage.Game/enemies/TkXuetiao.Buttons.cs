using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Progression;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    // Captions are rebuilt only when their number changes, so a frame does not allocate text.
    private int _ketiaoguanShown = -1;
    private long _jiageShown = -1;

    /// <summary>Price of an aircraft burst in keys: it rises with each burst bought since the last reset.</summary>
    /// <remarks>Counted in 64 bits: a 32-bit price would turn negative after enough bursts and pay keys out.</remarks>
    public long Jiage() => (long)huafeiBeishu * huafeiBeishu * 100 + 100;

    /// <summary>Button: switches the fixed respawn on or off (not saved).</summary>
    public void GudingShuaxin() => isGuding = !isGuding;

    /// <summary>Button: one more level per tank death, up to the rebirth skill's limit.</summary>
    public void TankeTiaoguanjia()
    {
        if (ketiaoguan >= ZhuanshengGongneng._zhuanshenggongneng.a009)
        {
            TanchuangXinxi.Tanchuang("查看转生“坦克跳级”等级！");
            return;
        }

        ketiaoguan++;
        Store.SetInt("ketiaoguan", ketiaoguan);
    }

    /// <summary>Button: one level fewer per tank death, never below one.</summary>
    public void TankeTiaoguanjian()
    {
        if (ketiaoguan < 2)
        {
            TanchuangXinxi.Tanchuang("最少都要升1级啊！");
            return;
        }

        ketiaoguan--;
        Store.SetInt("ketiaoguan", ketiaoguan);
    }

    /// <summary>Button: buys a burst of 200 plain aircraft with keys (restarting one that still runs).</summary>
    public void JinengFeiji()
    {
        var jinhua = Jinhua._jinhua;
        var price = Jiage();
        if (jinhua.yaoshi < price)
        {
            TanchuangXinxi.Tanchuang("钥匙不够!!!");
            return;
        }

        jinhua.yaoshi -= (int)price;
        Store.SetInt("yaoshi", jinhua.yaoshi);
        isshuaxinfeiji = 1;
        huafeiBeishu++;
        Store.SetInt("huafeiBeishu", huafeiBeishu);
    }

    // The skip-level panel, the fixed-respawn button and the burst caption.
    private void Wenben()
    {
        var skip = ZhuanshengGongneng._zhuanshenggongneng.tianketiaojiDJ >= 1;
        ketiaoguanwuti?.SetActive(skip);
        if (ketiaoguantxt is not null && _ketiaoguanShown != ketiaoguan)
        {
            _ketiaoguanShown = ketiaoguan;
            ketiaoguantxt.Text = $"坦克每次死亡LV+{ketiaoguan}";
        }

        var boost = Luoji._luoji.jinbitime > 1f;
        tankeGudingwuti?.SetActive(boost);
        if (!boost) isGuding = false;
        if (tankeGudingtxt is not null) tankeGudingtxt.Text = isGuding ? "坦克固定刷新:是" : "坦克固定刷新:否";

        var price = Jiage();
        if (shuaFeijiTXT is null || _jiageShown == price) return;
        _jiageShown = price;
        shuaFeijiTXT.Text = $"花费{price}钥匙，快速召唤200只飞机(几率回蓝)" + "\n一段时间后钥匙花费变回100.(参考钥匙刷新时间)";
    }
}
