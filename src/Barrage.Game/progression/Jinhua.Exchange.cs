using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;

namespace Barrage.Game.Progression;

public sealed partial class Jinhua
{
    /// <summary>Memory potions one rung-10 exchange costs.</summary>
    public const int ExchangePotions = 10;

    /// <summary>Button: a rung-10 attack stone for a health one.</summary>
    public void Duihuan_gj_xl() => Duihuan(ref gongji10int, ref JinhuaXue._jinhuaxue.xueliang10int);

    /// <summary>Button: a rung-10 attack stone for a summon one.</summary>
    public void Duihuan_gj_zh() => Duihuan(ref gongji10int, ref JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int);

    /// <summary>Button: a rung-10 health stone for an attack one.</summary>
    public void Duihuan_xl_gj() => Duihuan(ref JinhuaXue._jinhuaxue.xueliang10int, ref gongji10int);

    /// <summary>Button: a rung-10 health stone for a summon one.</summary>
    public void Duihuan_xl_zh() => Duihuan(ref JinhuaXue._jinhuaxue.xueliang10int, ref JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int);

    /// <summary>Button: a rung-10 summon stone for an attack one.</summary>
    public void Duihuan_zh_gj() => Duihuan(ref JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int, ref gongji10int);

    /// <summary>Button: a rung-10 summon stone for a health one.</summary>
    public void Duihuan_zh_xl() => Duihuan(ref JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int, ref JinhuaXue._jinhuaxue.xueliang10int);

    // One source stone and ten memory potions make one target stone; every ladder and the shop save either way.
    private void Duihuan(ref int source, ref int target)
    {
        var shop = ShangDian._shangdian;
        if (source <= 0) TanchuangXinxi.Tanchuang("十级石不够！！！");
        else if (shop.jiyiyao < ExchangePotions) TanchuangXinxi.Tanchuang("记忆药不够！！！");
        else
        {
            source--;
            shop.jiyiyao -= ExchangePotions;
            target++;
        }

        Baocun();
        JinhuaXue._jinhuaxue.Baocun();
        JinhuaZhaohuan._jinhuazhaohuan.Baocun();
        shop.BaocunShangdian();
    }
}
