using Barrage.Game.Core;
using Barrage.Game.Ship;

namespace Barrage.Game.Summons;

/// <summary>
/// The numbers and texts that tell summons 2 to 11 apart: keys, highest level, unit health, breakthrough price,
/// intervals, default mode, how the kind unlocks and the few rules that differ. The rules are in <see cref="ZhaohuanLuoji"/>.
/// </summary>
public sealed partial class ZhaohuanShuxing
{
    /// <summary>The kind's number in its panel title ("召唤N").</summary>
    public required int Number { get; init; }

    /// <summary>The part of the store keys that names the kind ("L" for summon 2, "001" … "009" for summons 3 to 11).</summary>
    public required string KeyPart { get; init; }

    /// <summary>Store key of the level.</summary>
    public string LevelKey => "bdj" + KeyPart;

    /// <summary>Store key of the price.</summary>
    public string PriceKey => "bhuafei" + KeyPart;

    /// <summary>Store key of the breakthroughs.</summary>
    public string BreakthroughKey => "is" + KeyPart + "zhuansheng";

    /// <summary>Store key of the mining-mode flag.</summary>
    public string MiningKey => "is" + KeyPart + "wakuang";

    /// <summary>Highest level.</summary>
    public int MaxLevel { get; init; } = 121_000;

    /// <summary>Unit health per level.</summary>
    public required int HealthPerLevel { get; init; }

    /// <summary>Unit health at level 0 before the breakthrough term.</summary>
    public int HealthBase { get; init; } = 10;

    /// <summary>Unit health per (breakthroughs + 1)²; kinds with it compute the health in double, the others in 32 bits.</summary>
    public int HealthPerBreakthroughSquared { get; init; }

    /// <summary>The summon-health evolution bonus is added to the unit health.</summary>
    public bool AddsEvolutionHealth { get; init; }

    /// <summary>Breakthrough price per (breakthroughs + 1)³.</summary>
    public required long BreakthroughBase { get; init; }

    /// <summary>The breakthrough price stops at 1,800,000,000 (all but summon 11, which pays the excess in silver).</summary>
    public bool PaysSilver { get; init; }

    /// <summary>Seconds between mining payouts.</summary>
    public required float MiningEvery { get; init; }

    /// <summary>Seconds between spawned units.</summary>
    public required float SummonEvery { get; init; }

    /// <summary>Mining mode of a new save: 1 mining, 0 summoning.</summary>
    public int DefaultMining { get; init; } = 1;

    /// <summary>
    /// Breakthroughs of the kind before this one in the chain (summons 2 to 8): one unlocks this kind, and this kind's
    /// breakthroughs stay below them. Null for the kinds the stage unlocks.
    /// </summary>
    public Func<int>? PreviousBreakthroughs { get; init; }

    /// <summary>Stage from which a kind outside the chain is unlocked.</summary>
    public int UnlockStage { get; init; }

    /// <summary>The purchase step of the auto-upgrade writes the level key (summons 2 to 5); the others write it at the end of the tick.</summary>
    public bool StepWritesLevel { get; init; }

    /// <summary>A breakthrough runs the money save (every kind but summon 3).</summary>
    public bool BreakthroughSavesMoney { get; init; } = true;

    /// <summary>Panel title with {0} the level and {1} the breakthroughs.</summary>
    public string Title => Number == 10 ? "召唤10-等级:{0}(突破{1}次" : "召唤" + Number + "-等级:{0}(突破{1}次)";

    /// <summary>The price line of the panel text with {0} the price.</summary>
    public string PriceLine { get; init; } = "\n升级花费:{0}";

    /// <summary>Mining coefficient, taken each frame from the game controller.</summary>
    public required Func<Luoji, float> Coefficient { get; init; }

    /// <summary>Price increase per level, from the game controller.</summary>
    public required Func<Luoji, int> PriceStep { get; init; }

    /// <summary>The ship's spawn operation of this kind's unit.</summary>
    public required Action<PlayYiDong> Spawn { get; init; }

    /// <summary>Summons 2 to 8: the chain's breakthrough rule, the purchase step with its extra steps, the bulk purchase and the silver rewrite.</summary>
    public bool InChain => PreviousBreakthroughs is not null;

    /// <summary>The mining label before the payout ("\n挖矿3秒加" …).</summary>
    public string MiningLabel => "\n挖矿" + MiningEvery.ToString(System.Globalization.CultureInfo.InvariantCulture) + "秒加";

    /// <summary>Summon 2, the wolf.</summary>
    public static readonly ZhaohuanShuxing Lang = new()
    {
        Number = 2, KeyPart = "L", HealthPerLevel = 12, BreakthroughBase = 11000, MiningEvery = 3, SummonEvery = 3,
        PreviousBreakthroughs = static () => Luoji._luoji.isBzhuansheng, StepWritesLevel = true,
        Coefficient = static l => l.lang, PriceStep = static l => l.huafeilang, Spawn = static p => p.ShengchengLang(),
    };

    /// <summary>Summon 3: its units drop coins when hit.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan001 = new()
    {
        Number = 3, KeyPart = "001", HealthPerLevel = 14, BreakthroughBase = 12000, MiningEvery = 3, SummonEvery = 4,
        PreviousBreakthroughs = static () => LangLuoji._langluoji.isLzhuansheng, StepWritesLevel = true, BreakthroughSavesMoney = false,
        PriceLine = "\n升级花费:{0}\n被击中会掉落同币。",
        Coefficient = static l => l.ts001, PriceStep = static l => l.huafei001, Spawn = static p => p.Shengcheng001(),
    };

    /// <summary>Summon 4.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan002 = new()
    {
        Number = 4, KeyPart = "002", HealthPerLevel = 16, BreakthroughBase = 12500, MiningEvery = 4, SummonEvery = 4,
        PreviousBreakthroughs = static () => Luoji001._luoji001.is001zhuansheng, StepWritesLevel = true,
        Coefficient = static l => l.ts002, PriceStep = static l => l.huafei002, Spawn = static p => p.Shengcheng002(),
    };

    /// <summary>Summon 5.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan003 = new()
    {
        Number = 5, KeyPart = "003", HealthPerLevel = 18, BreakthroughBase = 13000, MiningEvery = 4, SummonEvery = 5,
        PreviousBreakthroughs = static () => Luoji002._luoji002.is002zhuansheng, StepWritesLevel = true,
        Coefficient = static l => l.ts003, PriceStep = static l => l.huafei003, Spawn = static p => p.Shengcheng003(),
    };

    /// <summary>Summon 6.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan004 = new()
    {
        Number = 6, KeyPart = "004", HealthPerLevel = 20, BreakthroughBase = 13500, MiningEvery = 4, SummonEvery = 5,
        PreviousBreakthroughs = static () => Luoji003._luoji003.is003zhuansheng,
        Coefficient = static l => l.ts004, PriceStep = static l => l.huafei004, Spawn = static p => p.Shengcheng004(),
    };

    /// <summary>Summon 7.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan005 = new()
    {
        Number = 7, KeyPart = "005", HealthPerLevel = 22, BreakthroughBase = 14000, MiningEvery = 5, SummonEvery = 5,
        PreviousBreakthroughs = static () => Luoji004._luoji004.is004zhuansheng,
        Coefficient = static l => l.ts005, PriceStep = static l => l.huafei005, Spawn = static p => p.Shengcheng005(),
    };

    /// <summary>Summon 8.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan006 = new()
    {
        Number = 8, KeyPart = "006", HealthPerLevel = 24, BreakthroughBase = 14500, MiningEvery = 5, SummonEvery = 5,
        PreviousBreakthroughs = static () => Luoji005._luoji005.is005zhuansheng,
        Coefficient = static l => l.ts006, PriceStep = static l => l.huafei006, Spawn = static p => p.Shengcheng006(),
    };

    /// <summary>Summon 9: its units make copper while they walk.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan007 = new()
    {
        Number = 9, KeyPart = "007", HealthPerLevel = 150, HealthPerBreakthroughSquared = 15, BreakthroughBase = 14500,
        MiningEvery = 5, SummonEvery = 3, DefaultMining = 0, UnlockStage = 50,
        PriceLine = "\n升级花费:{0}\n在地面行走生成铜币/0.5S。",
        Coefficient = static l => l.ts007, PriceStep = static l => l.huafei007, Spawn = static p => p.Shengcheng007(),
    };

    /// <summary>Summon 10: its units heal themselves.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan008 = new()
    {
        Number = 10, KeyPart = "008", HealthPerLevel = 400, HealthPerBreakthroughSquared = 30, BreakthroughBase = 16000,
        MiningEvery = 5, SummonEvery = 4, DefaultMining = 0, UnlockStage = 150,
        PriceLine = "\n升级花费:{0}\n拥有自身回血技能。",
        Coefficient = static l => l.ts008, PriceStep = static l => l.huafei008, Spawn = static p => p.Shengcheng008(),
    };

    /// <summary>Summon 11, the tank killer: thick health, breakthroughs paid partly in silver.</summary>
    public static readonly ZhaohuanShuxing Zhaohuan009 = new()
    {
        Number = 11, KeyPart = "009", MaxLevel = 151_000, HealthPerLevel = 801, HealthBase = 1000, HealthPerBreakthroughSquared = 50,
        AddsEvolutionHealth = true, BreakthroughBase = 20000, PaysSilver = true,
        MiningEvery = 5, SummonEvery = 5, DefaultMining = 0, UnlockStage = 250,
        PriceLine = "\n升级花费:{0}\n血量加厚,坦克杀手！",
        Coefficient = static l => l.ts009, PriceStep = static l => l.huafei009, Spawn = static p => p.Shengcheng009(),
    };

    /// <summary>Breakthrough price for <paramref name="breakthroughs"/> made: base × (z + 1)³, at most 1,800,000,000 unless paid partly in silver.</summary>
    public long BreakthroughPrice(int breakthroughs)
    {
        long next = breakthroughs + 1L;
        var price = next * next * next * BreakthroughBase;
        return PaysSilver ? price : Math.Min(price, ZhaohuanGongshi.BreakthroughPriceCap);
    }

    /// <summary>Health of a unit spawned at level <paramref name="level"/> after <paramref name="breakthroughs"/> breakthroughs.</summary>
    public double UnitHealth(int level, int breakthroughs, double evolutionBonus)
    {
        if (HealthPerBreakthroughSquared == 0) return unchecked(HealthPerLevel * level + HealthBase);
        double next = breakthroughs + 1.0;
        var start = AddsEvolutionHealth ? evolutionBonus : 0.0;
        return start + (double)HealthPerLevel * level + HealthBase + HealthPerBreakthroughSquared * next * next;
    }
}
