using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Progression;
using Barrage.Game.Ship;
using Barrage.Game.Summons;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Summon 1's highest level.</summary>
    public const int Summon1MaxLevel = 3_000_000;

    /// <summary>Summon 1's most breakthroughs.</summary>
    public const int Summon1MaxBreakthroughs = 120;

    /// <summary>Summon 1's level cap before its next breakthrough.</summary>
    public int Summon1LevelCap => isBzhuansheng * 1000 + 1000;

    /// <summary>Recomputes summon 1's breakthrough price: (breakthroughs + 1)³ × 10,000, at most 1,800,000,000.</summary>
    public void TupoHuafei()
    {
        long next = isBzhuansheng + 1;
        bingzhuanshenghuafei = Math.Min(next * next * next * 10_000, 1_800_000_000);
    }

    // Unit health, mining payout and breakthrough price, from the level and breakthroughs.
    private void Summon1Values()
    {
        bxz = bdj * 10L + 100;
        wakuangtongbi = ZhaohuanGongshi.MiningPayout(wakuangxishu, bdj, isBzhuansheng);
        TupoHuafei();
    }

    // Summon 1 as an upgrade track: pays only with more copper than the cost, its cost step is a field, a step at the
    // level cap attempts the breakthrough, buy many stops there (1,000 steps at most, no normalisation), and a cap does
    // not end the auto tick (each further step repeats the popup).
    private static readonly UpgradeTrack<Luoji> Summon1 = new()
    {
        LevelKey = "bdj", CostKey = "bhuafei", Level = static l => ref l.bdj, Cost = static l => ref l.bhuafei,
        StopAuto = static l => l.iszidongXB = 0, CostStepOf = static l => l.huafeibing,
        CapBase = Summon1MaxLevel, CapText = "最高等级了！", Pays = PayRule.MoreThanCost,
        BreakthroughDue = static l => l.bdj >= l.Summon1LevelCap, Breakthrough = static l => l.BingZhuansheng(),
        BuyManyMost = 1000, BuyManyPays = PayRule.MoreThanCost, BuyManyNormalises = false, BuyManySaysCap = true,
        AutoSeries =
        [
            new() { Count = 1 },
            new() { Count = 3, When = static (_, _) => ZhuanshengGongneng._zhuanshenggongneng.zhaohuanwakuangDJ >= 100 },
            new() { Count = 3, When = static (l, m) => m.Silver >= l.isBzhuansheng },
            new() { Count = 30, When = static (_, m) => m.Silver >= 140, Normalise = SeriesNormalise.BeforeEachStep, StopsWhenShort = true },
        ],
        CapEndsAutoTick = false, CopperSaveBound = CopperSaveBound,
        Save = static (l, track) => l.SaveSummon1(track),
        SaveAfterMany = static (l, track) =>
        {
            l.SaveSummon1(track);
            l.Store.SetInt("ys", unchecked((int)l.ys));
        },
    };

    /// <summary>Button: buys one summon-1 level (or breaks through at the level cap) and saves it.</summary>
    public void Xb() => Summon1.BuyOnce(this, this);

    /// <summary>Summon 1's purchase step of the auto-upgrade: like <see cref="Xb"/> but writes nothing.</summary>
    public void Xb2() => Summon1.Step(this, this);

    /// <summary>Button: buys up to 1,000 summon-1 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => Summon1.BuyMany(this, this);

    /// <summary>Summon 1's breakthrough: pays the price and one breakthrough charge to lift the level cap by 1,000.</summary>
    public void BingZhuansheng()
    {
        if (isBzhuansheng >= Summon1MaxBreakthroughs)
        {
            TanchuangXinxi.Tanchuang("最高次数120！");
            iszidongXB = 0;
            return;
        }

        if (tupocishu <= 0) return;
        if (bdj < Summon1LevelCap)
        {
            TanchuangXinxi.Tanchuang(string.Format(Invariant, "等级没达到{0}！", Summon1LevelCap));
            return;
        }

        if (!TryPay(bingzhuanshenghuafei, PayRule.AtLeastCost)) return;
        isBzhuansheng++;
        tupocishu--;
        Store.SetInt("tupocishu", tupocishu);
    }

    /// <summary>Button: switches summon 1 between mining and summoning fighters.</summary>
    public void ZhaohuanXB()
    {
        isBwakuang = isBwakuang == 1 ? 0 : 1;
        Store.SetInt("isBwakuang", isBwakuang);
    }

    /// <summary>Button: switches summon 1's auto-upgrade.</summary>
    public void ZidongXB() => iszidongXB = iszidongXB != 1 ? 1 : 0;

    /// <summary>Button: explains why summon 1 cannot break through.</summary>
    public void ZhuanshengTishi()
    {
        if (ts < bingzhuanshenghuafei) TanchuangXinxi.Tanchuang("召唤物1突破需要" + ShuzhiZhuanhuan.DaShuzhi(bingzhuanshenghuafei, 3) + "！");
        if (tupocishu <= 0) TanchuangXinxi.Tanchuang("没有突破次数了\n请查看“说明与支持”按钮！\n或者关闭召唤自动升级。");
    }

    /// <summary>Spawns one summon-1 fighter at a summon spawn point.</summary>
    public void ZidongZhaohuanXB() => PlayYiDong._playyidong.ShengchengGuaiwu();

    // Several purchase steps every 0.06 s: more with the summon-mining skill and with silver to spare.
    private void Summon1AutoUpgrade(float deltaTime)
    {
        if (iszidongXB != 1) return;
        zidongshengjitTime += deltaTime;
        if (zidongshengjitTime < 0.06) return;
        Summon1.AutoTick(this, this);
        zidongshengjitTime = 0f;
    }

    // Level, cost and copper (within the money save's bound).
    private void SaveSummon1(UpgradeTrack<Luoji> track)
    {
        Store.SetInt(track.LevelKey, bdj);
        Store.SetInt(track.CostKey, bhuafei);
        SaveCopper(track.CopperSaveBound);
    }

    // Mining pays every 3 s outside the dungeon; inside, the payout waits and the money save runs every frame meanwhile.
    private void Summon1Work(float deltaTime, bool outside)
    {
        if (isBwakuang != 0)
        {
            zhaohuanXBtime += deltaTime;
            if (zhaohuanXBtime < 3f) return;
            if (outside)
            {
                Earn(wakuangtongbi);
                SaveCopper(CopperSaveBound);
                zhaohuanXBtime = 0f;
            }

            BaocunQian();
        }
        else if (outside)
        {
            zhaohuanXBtime += deltaTime;
            if (zhaohuanXBtime < 4f) return;
            ZidongZhaohuanXB();
            zhaohuanXBtime = 0f;
        }
    }

    // Panel text, auto caption and mode caption of summon 1.
    // Built again only when one of its numbers changed.
    private CachedText<(int level, int breakthroughs, long breakthroughCost, double health, long mining, int cost)> _summon1Text;

    private void Summon1Wenben()
    {
        _summon1Text.Show(bdjtxt, (bdj, isBzhuansheng, bingzhuanshenghuafei, bxz, wakuangtongbi, bhuafei), static b =>
            string.Format(Invariant, "召唤1-等级:{0}(突破{1}次)", ShuzhiZhuanhuan.DaShuzhi(b.level, 3), b.breakthroughs)
            + "\n下次突破花费" + ShuzhiZhuanhuan.DaShuzhi(b.breakthroughCost, 3)
            + "铜币\n总生命值:" + ShuzhiZhuanhuan.DaShuzhi(b.health, 3)
            + "\n挖矿3秒加" + ShuzhiZhuanhuan.DaShuzhi(b.mining, 3)
            + "铜币，突破能增加挖矿基础铜币上限50%。"
            + string.Format(Invariant, "\n升级花费:{0}\n坦克大于LV20会发射子弹", b.cost)
            + "\n突破40次后增加发射速度。");
        zidongxbTXT.Text = iszidongXB == 1 ? "自动\n升级:是" : "自动\n升级:否";
        wakuangBTtxt.Text = isBwakuang != 0 ? "挖矿中" : "召唤中";
    }
}
