using Barrage.Game.Common;
using System.Globalization;
using Barrage.Game.Core;

namespace Barrage.Game.Progression;

public sealed partial class ZhuanshengGongneng
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Refusal when the skill's colour has no point left.</summary>
    public const string DianshuBuzu = "点数不足！！！";

    private const string TenPercent = "每级增加10%,当前{0}级";

    /// <summary>The ten skills in button order (skill k is row k − 1).</summary>
    public static readonly RebirthSkill[] Skills =
    [
        new()
        {
            Level = static g => ref g.zhaohuanwakuangDJ, Points = static g => ref g.erbai, Cap = static g => g.zuigaowakuangDJ,
            CapMessage = static cap => Format("最高{0}！！！", cap), Tip = "每级增加10%,当前{0}级,建议先升！", Heading = "增加召唤物挖矿铜币数量，",
            TipLabel = static g => g.tishi001txt, Detail = static g => (g.zhaohuanwakuangwuti, g.zhaohuanwakuangtxt),
        },
        new()
        {
            Level = static g => ref g.tongbijianquDJ, Points = static g => ref g.erbai, Cap = static _ => 200,
            CapMessage = static _ => "最高200！！！", Tip = TenPercent, Heading = "增加捡取铜币数量，",
            TipLabel = static g => g.tishi002txt, Detail = static g => (g.tongbijianquwuti, g.tongbijianqutxt),
        },
        new()
        {
            Level = static g => ref g.shengjixueliangDJ, Points = static g => ref g.sanbai, Cap = static _ => 200,
            CapMessage = static _ => "最高200！！！", Tip = TenPercent, Heading = "增加血量上限，",
            TipLabel = static g => g.tishi003txt, Detail = static g => (g.shengjixueliangwuti, g.shengjixueliangtxt),
        },
        new()
        {
            Level = static g => ref g.huifuxueliangDJ, Points = static g => ref g.sanbai, Cap = static _ => 200,
            CapMessage = static _ => "最高200！！！", Tip = TenPercent, Heading = "增加血量回复上限，",
            TipLabel = static g => g.tishi004txt, Detail = static g => (g.huifuxueliangwuti, g.huifuxueliangtxt),
        },
        new()
        {
            Level = static g => ref g.jianshaoshanghaiDJ, Points = static g => ref g.sibai, Cap = static _ => 50, CapFirst = true,
            CapMessage = static _ => "最高50级！！！", Tip = "每级增加1%,当前{0}级", Heading = "减少坦克做成的伤害，",
            TipLabel = static g => g.tishi005txt, Detail = static g => (g.jianshaoshanghaiwuti, g.jianshaoshanghaitxt),
        },
        new()
        {
            Level = static g => ref g.zengjiagongjiDJ, Points = static g => ref g.sibai, Cap = static g => g.gongjizhuanshengJC,
            CapMessage = static cap => Format("最高{0}！！！", cap), Tip = TenPercent, Heading = "增加武器攻击力，",
            TipLabel = static g => g.tishi006txt, Detail = static g => (g.zengjiagongjiwuti, g.zengjiagongjitxt),
        },
        new()
        {
            Level = static g => ref g.meitianzhuanshengDJ, Points = static g => ref g.wubai, Cap = static g => g.meitianzhuanshengxianzhi,
            CapFirst = true, SavesAtCap = false, CapMessage = static cap => Format("最高{0}级！！！", cap), Tip = "每级增加1,当前{0}级",
            Heading = "增加每4小时获得转生次数(下线超过4小时只能计算1次)，",
            TipLabel = static g => g.tishi007txt, Detail = static g => (g.meitianzhuanshengwuti, g.meitianzhuanshengtxt),
        },
        new()
        {
            Level = static g => ref g.shipintupocishuDJ, Points = static g => ref g.wubai, Cap = static _ => 40, CapFirst = true,
            CapMessage = static _ => "最高40级！！！", Tip = "每级增加2,当前{0}级", Heading = "增加视频获得的突破次数，",
            TipLabel = static g => g.tishi008txt, Detail = static g => (g.shipintupocishuwuti, g.shipintupocishutxt),
        },
        new()
        {
            Level = static g => ref g.tianketiaojiDJ, Points = static g => ref g.liubai, Cap = static g => g.tankeZuigaoTiaoji, CapFirst = true,
            CapMessage = static cap => Format("最高{0}级！！！", cap), Tip = "每级增加1(可选择),当前{0}级", Heading = "杀死坦克之后-坦克提升N级，",
            TipLabel = static g => g.tishi009txt, Detail = static g => (g.tianketiaojiwuti, g.tianketiaojitxt),
        },
        new()
        {
            Level = static g => ref g.wuqilijiyongDJ, Points = static g => ref g.liubai, Cap = static _ => 1, CapFirst = true,
            CapMessage = static _ => "该功能已经生效了！！！", Tip = "只有1级，升级则生效",
            TipLabel = static g => g.tishi010txt, Detail = static g => (g.wuqilijiyongwuti, g.wuqilijiyongtxt),
        },
    ];

    /// <summary>Buys one level of <paramref name="skill"/> for one point of its colour, refusing at the cap or without
    /// points in the skill's own order, and saves afterwards whatever the outcome (but one skill at its cap).</summary>
    public void Goumai(RebirthSkill skill)
    {
        ref var level = ref skill.Level(this);
        ref var points = ref skill.Points(this);
        var cap = skill.Cap(this);
        var capped = level >= cap;
        if (skill.CapFirst && capped)
        {
            TanchuangXinxi.Tanchuang(skill.CapMessage(cap));
            if (skill.SavesAtCap) Baocun();
            return;
        }

        if (points <= 0) TanchuangXinxi.Tanchuang(DianshuBuzu);
        else if (capped) TanchuangXinxi.Tanchuang(skill.CapMessage(cap));
        else
        {
            points--;
            level++;
        }

        Baocun();
    }

    /// <summary>Button: one level of skill 1, summon mining.</summary>
    public void Q001ZhaohuanWakuang() => Goumai(Skills[0]);

    /// <summary>Button: one level of skill 2, coin pickup.</summary>
    public void Q002JianquTongbi() => Goumai(Skills[1]);

    /// <summary>Button: one level of skill 3, maximum health.</summary>
    public void Q003Xueliang() => Goumai(Skills[2]);

    /// <summary>Button: one level of skill 4, health regeneration.</summary>
    public void Q004HuixueLiang() => Goumai(Skills[3]);

    /// <summary>Button: one level of skill 5, damage reduction.</summary>
    public void Q005Jianshang() => Goumai(Skills[4]);

    /// <summary>Button: one level of skill 6, weapon attack.</summary>
    public void Q006JiaGongji() => Goumai(Skills[5]);

    /// <summary>Button: one level of skill 7, rebirth grant.</summary>
    public void Q007MtitianZhuansheng() => Goumai(Skills[6]);

    /// <summary>Button: one level of skill 8, video breakthroughs.</summary>
    public void Q008ShipinTupo() => Goumai(Skills[7]);

    /// <summary>Button: one level of skill 9, tank skip.</summary>
    public void Q009Tiaoji() => Goumai(Skills[8]);

    /// <summary>Button: skill 10, all weapons at once.</summary>
    public void Q010LijiWuqi() => Goumai(Skills[9]);

    /// <summary>Button: closes the skill detail box.</summary>
    public void G000Tuichu() => zhuanshengxuanze = 0;

    /// <summary>Button: opens the detail box of skill 1.</summary>
    public void G001ZhaohuanWakuang() => zhuanshengxuanze = 1;

    /// <summary>Button: opens the detail box of skill 2.</summary>
    public void G002JianquTongbi() => zhuanshengxuanze = 2;

    /// <summary>Button: opens the detail box of skill 3.</summary>
    public void G003Xueliang() => zhuanshengxuanze = 3;

    /// <summary>Button: opens the detail box of skill 4.</summary>
    public void G004HuixueLiang() => zhuanshengxuanze = 4;

    /// <summary>Button: opens the detail box of skill 5.</summary>
    public void G005Jianshang() => zhuanshengxuanze = 5;

    /// <summary>Button: opens the detail box of skill 6.</summary>
    public void G006JiaGongji() => zhuanshengxuanze = 6;

    /// <summary>Button: opens the detail box of skill 7.</summary>
    public void G007MtitianZhuansheng() => zhuanshengxuanze = 7;

    /// <summary>Button: opens the detail box of skill 8.</summary>
    public void G008ShipinTupo() => zhuanshengxuanze = 8;

    /// <summary>Button: opens the detail box of skill 9.</summary>
    public void G009Tiaoji() => zhuanshengxuanze = 9;

    /// <summary>Button: opens the detail box of skill 10.</summary>
    public void G010LijiWuqi() => zhuanshengxuanze = 10;

    /// <summary>Button: raises the auto-rebirth stage by 500.</summary>
    public void ZhuanshengGuankaJia()
    {
        zhuanshengguanka += 500;
        Store.SetInt("zhuanshengguanka", zhuanshengguanka);
    }

    /// <summary>Button: lowers the auto-rebirth stage by 400, refused below 600.</summary>
    public void ZhuanshengGuankaJian()
    {
        if (zhuanshengguanka >= 600)
        {
            zhuanshengguanka -= 400;
            Store.SetInt("zhuanshengguanka", zhuanshengguanka);
        }
        else
        {
            TanchuangXinxi.Tanchuang("转生最低要求200关！！！");
        }
    }

    /// <summary>Writes the caps, the ten skill levels, the five balances, the five rebirth counters and the auto-rebirth stage.</summary>
    public void Baocun()
    {
        Store.SetInt("tankeZuigaoTiaoji", tankeZuigaoTiaoji);
        Store.SetInt("meitianzhuanshengxianzhi", meitianzhuanshengxianzhi);
        Store.SetInt("zhaohuanwakuangDJ", zhaohuanwakuangDJ);
        Store.SetInt("tongbijianquDJ", tongbijianquDJ);
        Store.SetInt("shengjixueliangDJ", shengjixueliangDJ);
        Store.SetInt("huifuxueliangDJ", huifuxueliangDJ);
        Store.SetInt("jianshaoshanghaiDJ", jianshaoshanghaiDJ);
        Store.SetInt("zengjiagongjiDJ", zengjiagongjiDJ);
        Store.SetInt("meitianzhuanshengDJ", meitianzhuanshengDJ);
        Store.SetInt("shipintupocishuDJ", shipintupocishuDJ);
        Store.SetInt("tianketiaojiDJ", tianketiaojiDJ);
        Store.SetInt("wuqilijiyongDJ", wuqilijiyongDJ);
        Store.SetInt("erbai", erbai);
        Store.SetInt("sanbai", sanbai);
        Store.SetInt("sibai", sibai);
        Store.SetInt("wubai", wubai);
        Store.SetInt("liubai", liubai);
        Store.SetInt("erbaicishu", erbaicishu);
        Store.SetInt("sanbaicishu", sanbaicishu);
        Store.SetInt("sibaicishu", sibaicishu);
        Store.SetInt("wubaicishu", wubaicishu);
        Store.SetInt("liubaicishu", liubaicishu);
        Store.SetInt("zuigaowakuangDJ", zuigaowakuangDJ);
        Store.SetInt("gongjizhuanshengJC", gongjizhuanshengJC);
        Store.SetInt("zhuanshengguanka", zhuanshengguanka);
    }

    private static string Format(string format, int value) => string.Format(Invariant, format, value);
}
