using Barrage.Game.Progression;

namespace Barrage.Game.Ship;

public sealed partial class PlayJiqiangFasheqi
{
    /// <summary>Selects the normal bullet.</summary>
    public void XuanzhongJichuwuqi() => Xuanze(0);

    /// <summary>Selects the machine gun.</summary>
    public void XuanzhongJiqiang() => Xuanze(1);

    /// <summary>Selects the lightning chain.</summary>
    public void Xuanzhongleidian() => Xuanze(2);

    /// <summary>Selects the metal storm.</summary>
    public void XuanzhongJinshu() => Xuanze(3);

    /// <summary>Selects the penetrating shot.</summary>
    public void XuanzhongChuantou() => Xuanze(4);

    /// <summary>Selects the moon blade.</summary>
    public void XuanzhongYueren() => Xuanze(5);

    /// <summary>Selects the surround weapon.</summary>
    public void XuanzhongTuowei() => Xuanze(6);

    /// <summary>At the ship's death: back to the normal bullet, unless the skill "weapons at once" is owned.</summary>
    public void SiwangWuqiXuanze()
    {
        if (ZhuanshengGongneng._zhuanshenggongneng.wuqilijiyongDJ != 0) return;
        XuanzhongJichuwuqi();
    }

    /// <summary>Writes the seven selection flags under their keys.</summary>
    public void BaocunXuanze()
    {
        Store.SetInt("isJichuwuqi", isJichuwuqi);
        Store.SetInt("isJiqiang", isJiqiang);
        Store.SetInt("isLeidian", isLeidian);
        Store.SetInt("isJinshufengbao", isJinshufengbao);
        Store.SetInt("isChuantou", isChuantou);
        Store.SetInt("isYueren", isYueren);
        Store.SetInt("isTuowei", isTuowei);
    }

    private void Xuanze(int chosen)
    {
        isJichuwuqi = chosen == 0 ? 1 : 0;
        isJiqiang = chosen == 1 ? 1 : 0;
        isLeidian = chosen == 2 ? 1 : 0;
        isJinshufengbao = chosen == 3 ? 1 : 0;
        isChuantou = chosen == 4 ? 1 : 0;
        isYueren = chosen == 5 ? 1 : 0;
        isTuowei = chosen == 6 ? 1 : 0;
        BaocunXuanze();
    }
}
