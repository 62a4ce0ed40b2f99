using Barrage.Game.Common;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Services;
using Barrage.Game.Ship;
using Barrage.Game.Summons;
using Barrage.Game.Weapons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Button, and the automatic rebirth: from stage 200 and with a rebirth left, awards the stage's points,
    /// fragments, keys and unlocks and restarts the run at stage 1 keeping only the long-term values.</summary>
    public void Zhuansheng()
    {
        if (zhuanshengcishu < 1)
        {
            TanchuangXinxi.Tanchuang("没有转生次数了，晚点再转吧！");
            return;
        }

        if (guanka < 200)
        {
            TanchuangXinxi.Tanchuang("坦克等级不够200！");
            return;
        }

        zhuanshengcishu--;
        AwardPoints(guanka);
        Store.DeleteAll();
        TingzhiZidong();
        zhuansheng = true;
        AwardStageRewards(guanka);
        ZhuanshengChenggong();
        TanchuangXinxi.Tanchuang("提示：转生成功！");
    }

    // Every band at or below the stage counts, and the lower colours gain one more point per band above them.
    private static void AwardPoints(int stage)
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        var bands = RebirthAwards.Bands(stage);
        skills.erbai += RebirthAwards.Points(bands, 0);
        skills.sanbai += RebirthAwards.Points(bands, 1);
        skills.sibai += RebirthAwards.Points(bands, 2);
        skills.wubai += RebirthAwards.Points(bands, 3);
        skills.liubai += RebirthAwards.Points(bands, 4);
        if (bands >= 1) skills.erbaicishu++;
        if (bands >= 2) skills.sanbaicishu++;
        if (bands >= 3) skills.sibaicishu++;
        if (bands >= 4) skills.wubaicishu++;
        if (bands >= 5) skills.liubaicishu++;
    }

    // Fragments and keys of the stage's bracket, then every unlock whose threshold the stage reaches, in rising order.
    private static void AwardStageRewards(int stage)
    {
        var (fragments, keys) = RebirthAwards.FragmentsAndKeys(stage);
        FenJie._fenjie.zhuanshengsuipian += fragments;
        Jinhua._jinhua.yaoshi += keys;
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        if (stage >= 1600) ShangDian._shangdian.zuanshi += 100;
        if (stage >= 1800 && skills.zuigaowakuangDJ == 200) skills.zuigaowakuangDJ = 600;
        if (stage >= 2000 && PlayXue._playxue.zuigaopxdj == 1_000_000) PlayXue._playxue.zuigaopxdj = 1_500_000;
        if (stage >= 2200 && WuqiShengji._wuqishengji.wuqizuigaoDJ == 0) WuqiShengji._wuqishengji.wuqizuigaoDJ = 200_000;
        if (stage >= 2500 && skills.gongjizhuanshengJC == 200) skills.gongjizhuanshengJC = 400;
        if (stage >= 3000)
        {
            if (skills.zuigaowakuangDJ == 600) skills.zuigaowakuangDJ = 1000;
            skills.meitianzhuanshengxianzhi = 20;
        }

        if (stage >= 3500 && PlayXue._playxue.zuigaopxdj == 1_500_000) PlayXue._playxue.zuigaopxdj = 2_500_000;
        if (stage >= 3800) ShengHua._shenghua.isShenghuasuo = 1;
        if (stage >= 10_000) skills.tankeZuigaoTiaoji = 40;
        var furnace = RongLu._ronglu;
        furnace.ronglujiasu = Math.Max(furnace.ronglujiasu, RebirthAwards.FurnaceSpeedUp(stage));
    }

    /// <summary>Ends a rebirth: freezes game time, erases the store, writes back the kept values in their fixed order,
    /// resets the run and reloads the scene. The store commits the erase and the kept values as one batch.</summary>
    public void ZhuanshengChenggong()
    {
        var stage = guanka;
        Time.TimeScale = 0f;
        Store.DeleteAll();
        zuigaoZhuanshengDJ = Math.Max(zuigaoZhuanshengDJ, stage);
        Store.SetInt("zuigaoZhuanshengDJ", zuigaoZhuanshengDJ);
        Store.SetInt("zuanshiDengji", zuanshiDengji);
        Store.SetInt("zuanshiCishu", zuanshiCishu);
        Store.SetInt("xiangziZongshu", xiangziZongshu);
        Store.SetInt("xiangziDengji", xiangziDengji);
        Store.SetInt("xiangziDengji01", xiangziDengji01);
        Store.SetInt("xiaoguaiChuxiang", xiaoguaiChuxiang);
        Store.SetInt("guanggaoleiji", guanggaoleiji);
        Store.SetInt("zengLiangYaoshi", zengLiangYaoshi);
        Store.SetInt("wuqizuigaoDJ", WuqiShengji._wuqishengji.wuqizuigaoDJ);
        Store.SetInt("zuigaopxdj", PlayXue._playxue.zuigaopxdj);
        Store.SetInt("zhuanshengsuipian", FenJie._fenjie.zhuanshengsuipian);
        Store.SetInt("isXinyonghu", 1);
        Store.SetInt("zhuanshengcishu", zhuanshengcishu);
        Store.SetInt("panduanshijianchuo", unchecked((int)ZhuanshengCishu._zhuanshengcishu.panduanshijianchuo));
        Store.SetInt("fenshencishu", fenshencishu);
        Store.SetInt("tupocishu", tupocishu);
        Store.SetFloat("jinbitime", jinbitime);
        ZhuanshengGongneng._zhuanshenggongneng.Baocun();
        Store.SetInt("bossCishu", bossCishu);
        ts = 1000;
        ys = 0;
        ShangDian._shangdian.BaocunShangdian();
        ZhaohuanJinhua._zhaohuanjinhua.ZhaoHuanJinhuaBaocun();
        ResetSummonsForRebirth();
        if (ZhuanshengGongneng._zhuanshenggongneng.wuqilijiyongDJ != 0) PlayJiqiangFasheqi._playjiqiangfasheqi.BaocunXuanze();
        Store.SetInt("ketiaoguan", TkXuetiao._tkxuetiao.ketiaoguan);
        FbWuqi._fbwuqi.ZhuanshengZengzhang(stage);
        LanTiao._lantiao.LanBaocun();
        RongLu._ronglu.RongluBaocun();
        SaveSummonBreakthroughs();
        Store.SetInt("isfubentiaojian", 1);
        Store.SetInt("isShezhiGuding", isShezhiGuding);
        Store.SetInt("isShezhiZhaohuan", isShezhiZhaohuan);
        Store.SetInt("isShezhiShengxue", isShezhiShengxue);
        Store.SetInt("isShezhiWuqizidong", isShezhiWuqizidong);
        Store.SetInt("zidongdaguai", zidongdaguai);
        LeyuanGuaiwu._leyuanguaiwu.LeyuanBaocun();
        Store.SetInt("isyaoshisuo", isyaoshisuo);
        Jinhua._jinhua.Baocun();
        JinhuaXue._jinhuaxue.Baocun();
        JinhuaZhaohuan._jinhuazhaohuan.Baocun();
        ShengHua._shenghua.SHBaoCun();
        if (zuigaoZhuanshengDJ < 600) WuqiShengji._wuqishengji.WuqishengjiBaocun();
        else WuqiShengji._wuqishengji.TingzhiShengji();
        PlayXue._playxue.TingzhiZidong();
        guanka = 1;
        Store.Commit();
        Scene.RequestReload();
    }

    // Summon levels and price factors restart; summons 1 to 8 keep the mining group's breakthrough level, 9 to 11 none.
    private void ResetSummonsForRebirth()
    {
        var kept = ZhaohuanJinhua._zhaohuanjinhua.zhuanshengtupocishu_wakuangzu;
        bdj = 0;
        bhuafei = 1;
        isBzhuansheng = kept;
        var roster = ZhaohuanLuoji.Roster();
        for (var i = 0; i < roster.Length; i++)
        {
            roster[i].Dengji = 0;
            roster[i].Huafei = 1;
            roster[i].Tupo = i < MiningGroupKinds ? kept : 0;
        }
    }

    // Summons 2 to 8 of the roster belong to the mining group with summon 1.
    private const int MiningGroupKinds = 7;

    private void SaveSummonBreakthroughs()
    {
        Store.SetInt("isBzhuansheng", isBzhuansheng);
        var roster = ZhaohuanLuoji.Roster();
        for (var i = 0; i < MiningGroupKinds; i++) Store.SetInt(roster[i].Shuxing.BreakthroughKey, roster[i].Tupo);
    }

    /// <summary>Button: the highest-rebirth exchange: 5,000 keys and one rebirth for chests, without restarting the run.</summary>
    public void ZuigaoZhuansheng()
    {
        var chests = Jinhua._jinhua;
        if (chests.yaoshi < 5000)
        {
            TanchuangXinxi.Tanchuang("钥匙不够！");
            return;
        }

        if (zhuanshengcishu <= 0)
        {
            TanchuangXinxi.Tanchuang("没有转生次数了！");
            return;
        }

        chests.yaoshi -= 5000;
        zhuanshengcishu--;
        chests.xiangzi += 4 * zuigaoZhuanshengDJ / 5;
        Store.SetInt("zhuanshengcishu", zhuanshengcishu);
        Store.SetInt("xiangzi", chests.xiangzi);
        Store.SetInt("yaoshi", chests.yaoshi);
    }

    /// <summary>Button: shows the rebirth panel and hides the video panel.</summary>
    public void XianshiZhuansheng()
    {
        YincShipin();
        PanelArea.Current.Open(zhuanshengShangdian);
    }

    /// <summary>Button: hides the rebirth panel.</summary>
    public void YincangZhuansheng() => zhuanshengShangdian.SetActive(false);
}
