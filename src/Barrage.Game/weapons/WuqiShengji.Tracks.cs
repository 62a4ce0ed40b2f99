using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Weapons;

// The eight weapons as rows of the upgrade track: keys, fields, cost steps, caps, texts and their few differences.
public sealed partial class WuqiShengji
{
    /// <summary>Popup when a weapon is at its cap.</summary>
    public const string ZuigaoDengji = "最高等级！";

    /// <summary>Popup when copper is short.</summary>
    public const string TongbiBugou = UpgradeTrack<WuqiShengji>.ShortCopperText;

    /// <summary>Most levels one upgrade-many press buys.</summary>
    public const int HaoduojiMost = 10_000;

    private const string PerBullet = "/一个子弹\n升级需要:";

    private const string PerSecond = "/秒\n升级需要:";

    /// <summary>Upgrade tracks in weapon order: normal bullet, machine gun, lightning chain, thunder ball, metal storm, penetrating shot, moon blade, surround weapon.</summary>
    public static readonly UpgradeTrack<WuqiShengji>[] Tracks =
    [
        Weapon("ptzidandengji", static w => ref w.ptzidandengji, static w => ref w.ptzidandengjihuafei, static w => ref w.isptzidongjiqiang,
            costStep: 10, capBase: 500_000, capPerBonus: 2, saysShortCopper: true,
            head: "普通子弹:击中造成伤害\n等级:", tail: "铜币\n进行5次和10次坦克LV200+转生都会进化一次"),
        Weapon("zidandengji", static w => ref w.zidandengji, static w => ref w.zidandengjihuafei, static w => ref w.iszidongjiqiang,
            costStep: 13, capBase: 450_000, capPerBonus: 2,
            head: "机枪:击中造成伤害\n等级:", tail: "铜币\n进行15次和20次坦克LV200+转生都会进化一次"),
        Weapon("leidiandengji", static w => ref w.leidiandengji, static w => ref w.leidiandengjihuafei, static w => ref w.iszidongleidian,
            costStep: 18, capBase: 400_000, capPerBonus: 1.5, saysShortCopper: true, seriesNeedsCopper: true,
            head: "电链:击中造成伤害\n等级:", middle: PerSecond, tail: "铜币\n进行5次和10次坦克LV300+转生都会强化攻击力一次"),
        // The thunder ball: its auto tick is a buy-once press, and a purchase saves the money and every weapon key.
        Weapon("leiqiudengji", static w => ref w.leiqiudengji, static w => ref w.leiqiudengjihuafei, static w => ref w.iszidongleiqiu,
            startCost: 5000, costStep: 5000, capBase: 100, saysShortCopper: true, thunderBall: true),
        Weapon("jinshuzidandengji", static w => ref w.jinshuzidandengji, static w => ref w.jinshuzidandengjihuafei, static w => ref w.iszidongjinshu,
            costStep: 22, capBase: 350_000, capPerBonus: 1.5, seriesSilver: 100,
            head: "金属风暴:击中造成伤害\n等级:", tail: "铜币\n进行10次和15次坦克LV300+转生都会进化一次"),
        Weapon("chuantouzidandengji", static w => ref w.chuantouzidandengji, static w => ref w.chuantouzidandengjihuafei, static w => ref w.iszidongchuantou,
            costStep: 28, capBase: 300_000, capPerBonus: 1,
            head: "穿透:击中造成伤害\n等级:", tail: "铜币\n进行5次和15次坦克LV400+转生都会进化一次"),
        Weapon("yuerenzidandengji", static w => ref w.yuerenzidandengji, static w => ref w.yuerenzidandengjihuafei, static w => ref w.iszidongyueren,
            costStep: 33, capBase: 250_000, capPerBonus: 1,
            head: "月刃:击中造成伤害\n等级:", tail: "铜币\n进行5次和15次坦克LV500+转生都会进化一次"),
        Weapon("tuoweizidandengji", static w => ref w.tuoweizidandengji, static w => ref w.tuoweizidandengjihuafei, static w => ref w.iszidongtuowei,
            costStep: 38, capBase: 250_000, capPerBonus: 1,
            head: "环绕:穿过造成持续伤害\n等级:", middle: PerSecond, tail: "铜币\n进行5次和10次坦克LV600+转生都会进化一次"),
    ];

    /// <summary>The thunder ball's track (its own upgrade and auto rules).</summary>
    public static UpgradeTrack<WuqiShengji> Leiqiu => Tracks[3];

    // A weapon row: pays on ≥, caps grow with the rebirth bonus, "ts" saved within the upgrades' bound.
    private static UpgradeTrack<WuqiShengji> Weapon(string levelKey, IntSlot<WuqiShengji> level, IntSlot<WuqiShengji> cost,
        FlagSlot<WuqiShengji> auto, int costStep, double capBase, double capPerBonus = 0, bool saysShortCopper = false,
        long seriesSilver = 10, bool seriesNeedsCopper = false, int startCost = 10, bool thunderBall = false,
        string head = "", string middle = PerBullet, string tail = "") => new()
    {
        LevelKey = levelKey, Level = level, Cost = cost, Auto = auto, StartCost = startCost, CostStep = costStep,
        CapBase = capBase, CapPerBonus = capPerBonus, CapBonus = static w => w.wuqizuigaoDJ, CapText = ZuigaoDengji,
        SaysShortCopper = saysShortCopper, BuyManyMost = HaoduojiMost, AutoBuysOnce = thunderBall,
        AutoSeries = thunderBall ? [] : AutoSeries(cost, seriesSilver, seriesNeedsCopper),
        CopperSaveBound = Luoji.UpgradeCopperSaveBound,
        Save = thunderBall ? static (w, _) => w.SaveAllAfterPurchase() : static (w, t) => w.SaveAfterPurchase(t),
        Head = head, Middle = middle, Tail = tail,
    };

    // An auto tick: one step when affordable and three more with twenty times the cost; then, with silver above the
    // row's threshold, a series of 30 normalising after each step and, above 60 silver, one of 200.
    private static AutoSeries<WuqiShengji>[] AutoSeries(IntSlot<WuqiShengji> cost, long seriesSilver, bool needsCopper) =>
    [
        new() { Count = 1, When = (w, m) => m.Copper >= cost(w) },
        new() { Count = 3, AfterPrevious = true, When = (w, m) => m.Copper >= 20L * cost(w) },
        new()
        {
            Count = 30, When = (_, m) => m.Silver > seriesSilver, Normalise = SeriesNormalise.AfterEachStep, StopsWhenShort = needsCopper,
        },
        new()
        {
            Count = 200, AfterPrevious = true, When = static (_, m) => m.Silver > 60, Normalise = SeriesNormalise.AfterEachStep,
            StopsWhenShort = needsCopper,
        },
    ];
}
