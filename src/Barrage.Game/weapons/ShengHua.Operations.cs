using Barrage.Game.Common;
using Barrage.Game.Economy;

namespace Barrage.Game.Weapons;

// Upgrade, advance and reset of a track; the per-track button operations.
public sealed partial class ShengHua
{
    /// <summary>Memory potions a reset keeps as its fee.</summary>
    public const int ResetFee = 300;

    /// <summary>A reset refunds potions only while the balance is at most this.</summary>
    public const int RefundBound = 1_799_999_999;

    /// <summary>Upgrade one level: memory potions (the new level's worth) and one stone; nothing while the bar is full.</summary>
    public void Shengji(ShenghuaTrack track)
    {
        if (TrackTiao(track)) return;
        ref var level = ref track.Level(this);
        ref var stones = ref track.Stones(this);
        var shop = ShangDian._shangdian;
        if (level >= ShenghuaTrack.MaxLevel)
        {
            TanchuangXinxi.Tanchuang("满了！");
        }
        else if (shop.jiyiyao > level && stones > 0)
        {
            shop.jiyiyao -= level + 1;
            stones--;
            level++;
            TanchuangXinxi.Tanchuang("升级成功！！！");
        }
        else
        {
            TanchuangXinxi.Tanchuang("材料不够啊！！！");
        }

        SHBaoCun();
    }

    /// <summary>Advance a full bar to the next tier for the new tier's number of stones.</summary>
    public void Jinjie(ShenghuaTrack track)
    {
        if (!TrackTiao(track)) return;
        ref var tier = ref track.Tier(this);
        ref var stones = ref track.Stones(this);
        if (stones >= tier + 1 && track.Level(this) <= ShenghuaTrack.MaxLevel)
        {
            tier++;
            stones -= tier;
            TanchuangXinxi.Tanchuang("进阶成功！！！");
        }
        else
        {
            TanchuangXinxi.Tanchuang("材料不够啊！！！");
        }

        SHBaoCun();
    }

    /// <summary>Reset: for a fee of 300 memory potions, every level's potions and stone and every advance's stones come back.</summary>
    public void Chongzhi(ShenghuaTrack track)
    {
        ref var level = ref track.Level(this);
        ref var tier = ref track.Tier(this);
        var shop = ShangDian._shangdian;
        if (shop.jiyiyao >= ResetFee && level > 0)
        {
            shop.jiyiyao = (int)BulkExchange.RefundedBalance(shop.jiyiyao, level, RefundBound);
            ref var stones = ref track.Stones(this);
            stones += level + tier * (tier + 1) / 2;
            tier = 0;
            level = 0;
            shop.jiyiyao -= ResetFee;
        }
        else
        {
            TanchuangXinxi.Tanchuang("没有升级或记忆药不够！");
        }

        SHBaoCun();
    }

    /// <summary>Refreshes a track's bar and advance button; true when the bar is full.</summary>
    public bool TrackTiao(ShenghuaTrack track)
    {
        var fill = ShenghuaTrack.Fill(track.Level(this), track.Tier(this));
        track.Bar(this).FillAmount = fill;
        var full = fill >= 1f;
        track.AdvanceButton(this).SetActive(full);
        return full;
    }

    /// <summary>Recomputes the seven bonuses from the tiers and levels.</summary>
    public void ShengHuaShuzhi()
    {
        foreach (var track in Tracks) track.Bonus(this) = track.BonusAt(track.Level(this), track.Tier(this));
    }

    /// <summary>Button: upgrade the lightning chain.</summary>
    public void ShengjiShandian() => Shengji(Shandian);

    /// <summary>Button: upgrade the metal storm.</summary>
    public void ShengjiJinshu() => Shengji(Jinshu);

    /// <summary>Button: upgrade the penetrating shot.</summary>
    public void ShengjiChuantou() => Shengji(Chuantou);

    /// <summary>Button: upgrade the moon blade.</summary>
    public void ShengjiYueren() => Shengji(Yueren);

    /// <summary>Button: upgrade the surround weapon.</summary>
    public void ShengjiHuanrao() => Shengji(Huanrao);

    /// <summary>Button: upgrade health.</summary>
    public void ShengjiXueliang() => Shengji(Xueliang);

    /// <summary>Button: upgrade regeneration.</summary>
    public void ShengjiHuixue() => Shengji(Huixue);

    /// <summary>Button: advance the lightning chain.</summary>
    public void ShandianJinjie() => Jinjie(Shandian);

    /// <summary>Button: advance the metal storm.</summary>
    public void JinshuJinjie() => Jinjie(Jinshu);

    /// <summary>Button: advance the penetrating shot.</summary>
    public void ChuantouJinjie() => Jinjie(Chuantou);

    /// <summary>Button: advance the moon blade.</summary>
    public void YuerenJinjie() => Jinjie(Yueren);

    /// <summary>Button: advance the surround weapon.</summary>
    public void HuanraoJinjie() => Jinjie(Huanrao);

    /// <summary>Button: advance health.</summary>
    public void XueliangJinjie() => Jinjie(Xueliang);

    /// <summary>Button: advance regeneration.</summary>
    public void HuixueJinjie() => Jinjie(Huixue);

    /// <summary>Button: reset the lightning chain.</summary>
    public void ChongzhiShandian() => Chongzhi(Shandian);

    /// <summary>Button: reset the metal storm.</summary>
    public void ChongzhiJinshu() => Chongzhi(Jinshu);

    /// <summary>Button: reset the penetrating shot.</summary>
    public void ChongzhiChuantou() => Chongzhi(Chuantou);

    /// <summary>Button: reset the moon blade.</summary>
    public void ChongzhiYueren() => Chongzhi(Yueren);

    /// <summary>Button: reset the surround weapon.</summary>
    public void ChongzhiHuanrao() => Chongzhi(Huanrao);

    /// <summary>Button: reset health.</summary>
    public void ChongzhiXueliang() => Chongzhi(Xueliang);

    /// <summary>Button: reset regeneration.</summary>
    public void ChongzhiHuixue() => Chongzhi(Huixue);

    /// <summary>Refreshes the lightning chain's bar.</summary>
    public void ShandianTiao() => TrackTiao(Shandian);

    /// <summary>Refreshes the metal storm's bar.</summary>
    public void JinshuTiao() => TrackTiao(Jinshu);

    /// <summary>Refreshes the penetrating shot's bar.</summary>
    public void ChuantouTiao() => TrackTiao(Chuantou);

    /// <summary>Refreshes the moon blade's bar.</summary>
    public void YuerenTiao() => TrackTiao(Yueren);

    /// <summary>Refreshes the surround weapon's bar.</summary>
    public void HuanraoTiao() => TrackTiao(Huanrao);

    /// <summary>Refreshes the health bar.</summary>
    public void XueliangTiao() => TrackTiao(Xueliang);

    /// <summary>Refreshes the regeneration bar.</summary>
    public void HuixueTiao() => TrackTiao(Huixue);
}
