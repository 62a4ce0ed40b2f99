using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    // Set by the data wipe: the store is erased when this scene unloads, after the last step of the old scene ran.
    private bool _wipeOnUnload;

    /// <summary>The hidden developer button: the tenth press arms the code dialog, which opens 10 s later.</summary>
    public void ZuobiAnniu()
    {
        ceshiint++;
        if (ceshiint == 10) TanchuangXinxi.Tanchuang("!!!");
        Log.LogLine(string.Format(Invariant, "x={0}", ceshiint));
    }

    /// <summary>The code dialog's confirm button: the right access code shows the developer panel.</summary>
    public void Zuobi()
    {
        if (string.Equals(inputField.Text, config.AccessCode, StringComparison.Ordinal)) ceshiwuti.SetActive(true);
    }

    /// <summary>Developer: silver, chests, diamonds and memory potions.</summary>
    public void Ceshi()
    {
        var shop = ShangDian._shangdian;
        ys += 500_000;
        Jinhua._jinhua.xiangzi += 100_000;
        shop.zuanshi += 10_000;
        shop.jiyiyao += 10_000;
        Log.LogLine("ts=" + ShuzhiZhuanhuan.DaShuzhi(ts, 3));
        Log.LogLine("ys=" + ShuzhiZhuanhuan.DaShuzhi(ys, 3));
    }

    /// <summary>Developer: breakthrough, clone and rebirth charges.</summary>
    public void CeShi()
    {
        tupocishu += 500;
        fenshencishu += 10;
        zhuanshengcishu += 10;
    }

    /// <summary>Developer: 5,000 stages more.</summary>
    public void CeshiGuanqia() => guanka += 5000;

    /// <summary>Developer: ten key-video grants in a row.</summary>
    public void CeshiYaoshi()
    {
        for (var i = 0; i < 10; i++) ShipinPanduan04();
    }

    /// <summary>Developer: 1,000 mana and one video counted (in memory).</summary>
    public void CeshiJialan()
    {
        LanTiao._lantiao.lanXian += 1000;
        guanggaoleiji++;
    }

    /// <summary>Developer: turns the furnace's copper into pure copper, at most 50,000 units.</summary>
    public void CeshiFenjie()
    {
        var furnace = RongLu._ronglu;
        for (var i = 0; i < 50_000 && furnace.rongluTS > 0; i++)
        {
            furnace.rongluTS--;
            furnace.chuntong += 100;
        }

        Store.SetInt("rongluTS", furnace.rongluTS);
        Store.SetInt("chuntong", furnace.chuntong);
    }

    /// <summary>Developer: 100 levels of the summon-mining skill.</summary>
    public void CeshiZhaohuanZhuansheng() => ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ += 100;

    /// <summary>Developer: rebirth points of every colour.</summary>
    public void CeshiZhuansheng()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        skills.erbai += 10;
        skills.sanbai += 10;
        skills.sibai += 10;
        skills.wubai += 10;
        skills.liubai += 1000;
    }

    /// <summary>Developer: every rebirth skill set high.</summary>
    public void CeshiZhuanshengMandian() => ZhuanshengGongneng._zhuanshenggongneng.CeshiZhuanshengJiadian();

    /// <summary>Developer: top-rung attack, health and summon stones.</summary>
    public void CeshiZengjiaShitou()
    {
        Jinhua._jinhua.gongji10int += 100;
        JinhuaXue._jinhuaxue.xueliang10int += 100;
        JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int += 1;
    }

    /// <summary>Developer: weapon levels.</summary>
    public void CeshiJianGuanka() => WuqiShengji._wuqishengji.CeshiShengjiGongjiDengji();

    /// <summary>Developer: regeneration and health levels.</summary>
    public void CeshiTupuo1()
    {
        PlayXue._playxue.CeshiHuiXueliang();
        PlayXue._playxue.CeshiJiaXueliang();
    }

    /// <summary>Developer: runs sublimation's developer action.</summary>
    public void CeshiShenghua() => ShengHua._shenghua.CeshiShenghua();

    /// <summary>Data wipe: erases the whole save and reloads the scene, which then starts as a new install.</summary>
    public void QingchuShuju()
    {
        Store.DeleteAll();
        _wipeOnUnload = true;
        Scene.RequestReload();
    }

    /// <summary>Completes a data wipe: anything the old scene wrote after the button is erased again before the reload.</summary>
    public override void OnDestroy()
    {
        if (_wipeOnUnload) Store.DeleteAll();
    }
}
