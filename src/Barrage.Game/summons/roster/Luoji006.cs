using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 8: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji006 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji006 _luoji006 { get => SceneInstance<Luoji006>.Value!; set => SceneInstance<Luoji006>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji006 Luoji00611() => _luoji006 ??= SceneSearch.Find<Luoji006>();

    /// <summary>Level.</summary>
    public int bdj006;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei006 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is006zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei006;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz006;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong006;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is006wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan006time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj006txt = null!, zidong006TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo006 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan006;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj006;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei006;

    /// <inheritdoc />
    public override ref int Tupo => ref is006zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei006;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz006;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong006;

    /// <inheritdoc />
    public override ref int Wakuang => ref is006wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan006time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj006txt; set => bdj006txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong006TXT; set => zidong006TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo006; set => suo006 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji006 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
