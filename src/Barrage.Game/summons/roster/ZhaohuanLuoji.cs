using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Game.Summons;

/// <summary>
/// What summons 2 to 11 share: a level bought with copper, a breakthrough every 1000 levels, an auto-upgrade, and a
/// mode that either mines copper or spawns units. Each kind's class holds its own named fields; its
/// <see cref="ZhaohuanShuxing"/> row holds the numbers.
/// </summary>
public abstract partial class ZhaohuanLuoji : Behaviour
{
    /// <summary>Auto-upgrade timer.</summary>
    public float zidongshengjitTime;

    /// <summary>Mining coefficient c, copied from the game controller every frame.</summary>
    public float wakuangxishu;

    /// <summary>Copper of one mining payout.</summary>
    public long wakuangtongbi;

    /// <summary>Mode caption: "挖矿中" or "召唤中".</summary>
    public Label wakuangBTtxt = null!;

    /// <summary>Summons 2 to 11 of the scene being stepped, in roster order.</summary>
    public static ZhaohuanLuoji[] Roster() =>
    [
        LangLuoji._langluoji, Luoji001._luoji001, Luoji002._luoji002, Luoji003._luoji003, Luoji004._luoji004,
        Luoji005._luoji005, Luoji006._luoji006, Luoji007._luoji007, Luoji008._luoji008, Luoji009._luoji009,
    ];

    /// <summary>The kind's numbers and texts.</summary>
    public abstract ZhaohuanShuxing Shuxing { get; }

    /// <summary>Level L.</summary>
    public abstract ref int Dengji { get; }

    /// <summary>Price P of the next level.</summary>
    public abstract ref int Huafei { get; }

    /// <summary>Breakthroughs z.</summary>
    public abstract ref int Tupo { get; }

    /// <summary>Breakthrough price B.</summary>
    public abstract ref long TupoHuafei { get; }

    /// <summary>Health H of a unit spawned now.</summary>
    public abstract ref double Xueliang { get; }

    /// <summary>0/1: auto-upgrade on.</summary>
    public abstract ref int Zidong { get; }

    /// <summary>0/1: mining mode on.</summary>
    public abstract ref int Wakuang { get; }

    /// <summary>Mode timer.</summary>
    public abstract ref float ZhaohuanTime { get; }

    /// <summary>Panel text of the kind.</summary>
    public abstract Label Wenben { get; set; }

    /// <summary>Auto caption.</summary>
    public abstract Label ZidongWenben { get; set; }

    /// <summary>Lock overlay over the kind's row.</summary>
    public abstract GameObject Suo { get; set; }

    /// <summary>The level cap before the next breakthrough.</summary>
    public int LevelCap => ZhaohuanGongshi.LevelCap(Tupo);

    /// <summary>True while the kind is locked (the previous kind has no breakthrough yet, or the stage is too low).</summary>
    public bool Locked => Shuxing.PreviousBreakthroughs is { } previous ? previous() < 1 : Luoji._luoji.guanka < Shuxing.UnlockStage;

    /// <summary>Registration: the kinds of the chain read their breakthroughs now, because the game controller's loading step reads them.</summary>
    public override void Awake()
    {
        if (Shuxing.InChain) Tupo = Store.GetInt(Shuxing.BreakthroughKey, 0);
    }

    /// <summary>Loading: level, price and mode (and the breakthroughs of the kinds outside the chain).</summary>
    public override void Start()
    {
        var s = Shuxing;
        Dengji = Store.GetInt(s.LevelKey, 0);
        Huafei = Store.GetInt(s.PriceKey, 1);
        if (!s.InChain) Tupo = Store.GetInt(s.BreakthroughKey, 0);
        Wakuang = Store.GetInt(s.MiningKey, s.DefaultMining);
        _savedLevel = Dengji;
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        Values();
        ShowText();
        if (RuKou._rukou.isRukou == 1) return;
        AutoUpgrade(dt);
        ModeStep(dt);
    }

    // Mining payout, unit health and breakthrough price from the level and breakthroughs.
    private void Values()
    {
        var s = Shuxing;
        wakuangxishu = s.Coefficient(Luoji._luoji);
        wakuangtongbi = ZhaohuanGongshi.MiningPayout(wakuangxishu, Dengji, Tupo);
        Xueliang = s.UnitHealth(Dengji, Tupo, JinhuaZhaohuan._jinhuazhaohuan.jinhuaXueliang);
        TupoHuafei = s.BreakthroughPrice(Tupo);
    }

    // The lock follows the unlock chain; an unlocked kind mines or spawns on its timer.
    private void ModeStep(float dt)
    {
        var locked = Locked;
        Suo.SetActive(locked);
        if (locked) return;
        ZhaohuanTime += dt;
        if (Wakuang != 0)
        {
            if (ZhaohuanTime < Shuxing.MiningEvery) return;
            var luoji = Luoji._luoji;
            luoji.Earn(wakuangtongbi);
            luoji.SaveCopper(Luoji.CopperSaveBound);
        }
        else
        {
            if (ZhaohuanTime < Shuxing.SummonEvery) return;
            ZisongZhaohuanXB();
        }

        ZhaohuanTime = 0f;
    }

    /// <summary>Spawns one unit of this kind at a summon spawn point.</summary>
    public void ZisongZhaohuanXB() => Shuxing.Spawn(PlayYiDong._playyidong);

    /// <summary>Button: switches between mining and summoning.</summary>
    public void ZhaohuanXB()
    {
        Wakuang = Wakuang == 1 ? 0 : 1;
        Store.SetInt(Shuxing.MiningKey, Wakuang);
    }

    /// <summary>Button: switches the auto-upgrade.</summary>
    public void ZidongXB() => Zidong = Zidong != 1 ? 1 : 0;
}
