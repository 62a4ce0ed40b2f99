using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Weapons;

public sealed partial class WuqiShengji
{
    /// <summary>Popup when a weapon is at its cap.</summary>
    public const string ZuigaoDengji = "最高等级！";

    /// <summary>Popup when copper is short.</summary>
    public const string TongbiBugou = "铜币不够！";

    /// <summary>Most levels one upgrade-many press buys.</summary>
    public const int HaoduojiMost = 10_000;

    /// <summary>Seconds between two auto-upgrade ticks.</summary>
    public const float ZidongJiange = 0.1f;

    /// <summary>Upgrade tracks in weapon order: normal bullet, machine gun, lightning chain, thunder ball, metal storm, penetrating shot, moon blade, surround weapon.</summary>
    public static readonly WeaponTrack[] Tracks =
    [
        new()
        {
            LevelKey = "ptzidandengji", Level = static w => ref w.ptzidandengji, Cost = static w => ref w.ptzidandengjihuafei,
            Auto = static w => ref w.isptzidongjiqiang, CostStep = 10, CapBase = 500_000, CapPerBonus = 2, SaysShortCopper = true,
            Head = "普通子弹:击中造成伤害\n等级:", Tail = "铜币\n进行5次和10次坦克LV200+转生都会进化一次",
        },
        new()
        {
            LevelKey = "zidandengji", Level = static w => ref w.zidandengji, Cost = static w => ref w.zidandengjihuafei,
            Auto = static w => ref w.iszidongjiqiang, CostStep = 13, CapBase = 450_000, CapPerBonus = 2,
            Head = "机枪:击中造成伤害\n等级:", Tail = "铜币\n进行15次和20次坦克LV200+转生都会进化一次",
        },
        new()
        {
            LevelKey = "leidiandengji", Level = static w => ref w.leidiandengji, Cost = static w => ref w.leidiandengjihuafei,
            Auto = static w => ref w.iszidongleidian, CostStep = 18, CapBase = 400_000, CapPerBonus = 1.5, SaysShortCopper = true,
            SeriesNeedsCopper = true,
            Head = "电链:击中造成伤害\n等级:", Middle = "/秒\n升级需要:", Tail = "铜币\n进行5次和10次坦克LV300+转生都会强化攻击力一次",
        },
        new()
        {
            LevelKey = "leiqiudengji", Level = static w => ref w.leiqiudengji, Cost = static w => ref w.leiqiudengjihuafei,
            Auto = static w => ref w.iszidongleiqiu, StartCost = 5000, CostStep = 5000, CapBase = 100, SaysShortCopper = true,
        },
        new()
        {
            LevelKey = "jinshuzidandengji", Level = static w => ref w.jinshuzidandengji, Cost = static w => ref w.jinshuzidandengjihuafei,
            Auto = static w => ref w.iszidongjinshu, CostStep = 22, CapBase = 350_000, CapPerBonus = 1.5, SeriesSilver = 100,
            Head = "金属风暴:击中造成伤害\n等级:", Tail = "铜币\n进行10次和15次坦克LV300+转生都会进化一次",
        },
        new()
        {
            LevelKey = "chuantouzidandengji", Level = static w => ref w.chuantouzidandengji, Cost = static w => ref w.chuantouzidandengjihuafei,
            Auto = static w => ref w.iszidongchuantou, CostStep = 28, CapBase = 300_000, CapPerBonus = 1,
            Head = "穿透:击中造成伤害\n等级:", Tail = "铜币\n进行5次和15次坦克LV400+转生都会进化一次",
        },
        new()
        {
            LevelKey = "yuerenzidandengji", Level = static w => ref w.yuerenzidandengji, Cost = static w => ref w.yuerenzidandengjihuafei,
            Auto = static w => ref w.iszidongyueren, CostStep = 33, CapBase = 250_000, CapPerBonus = 1,
            Head = "月刃:击中造成伤害\n等级:", Tail = "铜币\n进行5次和15次坦克LV500+转生都会进化一次",
        },
        new()
        {
            LevelKey = "tuoweizidandengji", Level = static w => ref w.tuoweizidandengji, Cost = static w => ref w.tuoweizidandengjihuafei,
            Auto = static w => ref w.iszidongtuowei, CostStep = 38, CapBase = 250_000, CapPerBonus = 1,
            Head = "环绕:穿过造成持续伤害\n等级:", Middle = "/秒\n升级需要:", Tail = "铜币\n进行5次和10次坦克LV600+转生都会进化一次",
        },
    ];

    /// <summary>The thunder ball's track (its own upgrade and auto rules).</summary>
    public static WeaponTrack Leiqiu => Tracks[3];

    private static Luoji Money => Luoji._luoji;

    /// <summary>True while the weapon's level is below its cap.</summary>
    public bool BelowCap(WeaponTrack track) => track.Level(this) < track.Cap(wuqizuigaoDJ);

    /// <summary>
    /// One upgrade step, not saved: at the cap it says so and stops the weapon's auto-upgrade (false); otherwise, with
    /// the copper for it, one level for the cost (true either way).
    /// </summary>
    public bool Step(WeaponTrack track)
    {
        if (!BelowCap(track))
        {
            AtCap(track);
            return false;
        }

        ref var cost = ref track.Cost(this);
        var l = Money;
        if (l.ts < cost) return true;
        track.Level(this)++;
        l.ts -= cost;
        cost += track.CostStep;
        return true;
    }

    private void AtCap(WeaponTrack track)
    {
        TanchuangXinxi.Tanchuang(ZuigaoDengji);
        track.Auto(this) = false;
    }

    /// <summary>Upgrade once (a button): one paid level and a save; short copper says so only where the weapon's rules say.</summary>
    public void ShengjiYici(WeaponTrack track)
    {
        if (!BelowCap(track))
        {
            AtCap(track);
            return;
        }

        if (Money.ts >= track.Cost(this))
        {
            Step(track);
            SaveAfterPurchase(track);
            return;
        }

        if (!track.SaysShortCopper) return;
        TanchuangXinxi.Tanchuang(TongbiBugou);
        track.Auto(this) = false;
    }

    /// <summary>Upgrade many (a button): up to 10,000 paid levels below the cap, normalising the balances after each, then a save.</summary>
    public void Haoduoji(WeaponTrack track)
    {
        for (var i = 0; i < HaoduojiMost && Money.ts >= track.Cost(this) && BelowCap(track); i++)
        {
            Step(track);
            Money.Huobi();
        }

        SaveAfterPurchase(track);
    }

    /// <summary>The thunder ball's upgrade: cap and short copper both say so and stop its auto-upgrade; a purchase saves money and every weapon key.</summary>
    public void ShengjiLeiqiu()
    {
        var track = Leiqiu;
        if (!BelowCap(track))
        {
            AtCap(track);
            return;
        }

        if (Money.ts < track.Cost(this))
        {
            TanchuangXinxi.Tanchuang(TongbiBugou);
            track.Auto(this) = false;
            return;
        }

        Step(track);
        Money.BaocunQian();
        WuqishengjiBaocun();
    }

    private void ZidongTick(float dt)
    {
        zidongtime += dt;
        if (zidongtime < ZidongJiange) return;
        zidongtime = 0;
        foreach (var track in Tracks)
        {
            if (!track.Auto(this)) continue;
            if (ReferenceEquals(track, Leiqiu)) ShengjiLeiqiu();
            else Zidong(track);
        }
    }

    // One auto tick of a weapon. A step at the cap ends the tick: it has said so once and cleared the flag.
    private void Zidong(WeaponTrack track)
    {
        var l = Money;
        if (l.ts >= track.Cost(this))
        {
            var open = Step(track);
            if (open && l.ts >= 20L * track.Cost(this)) open = Steps(track, 3, series: false);
            if (!open)
            {
                SaveAfterPurchase(track);
                return;
            }
        }

        if (l.ys > track.SeriesSilver && Steps(track, 30, series: true) && l.ys > 60) Steps(track, 200, series: true);
        SaveAfterPurchase(track);
    }

    // Repeated steps (a series normalises the balances after each); false once the cap was met.
    private bool Steps(WeaponTrack track, int count, bool series)
    {
        for (var i = 0; i < count; i++)
        {
            if (track.SeriesNeedsCopper && series && Money.ts < track.Cost(this)) return true;
            if (!Step(track)) return false;
            if (series) Money.Huobi();
        }

        return true;
    }
}
