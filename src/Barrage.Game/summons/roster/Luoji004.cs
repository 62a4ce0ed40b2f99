using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 6: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji004 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji004 _luoji004 { get => SceneInstance<Luoji004>.Value!; set => SceneInstance<Luoji004>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji004 Luoji00411() => _luoji004 ??= SceneSearch.Find<Luoji004>();

    /// <summary>Level.</summary>
    public int bdj004;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei004 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is004zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei004;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz004;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong004;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is004wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan004time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj004txt = null!, zidong004TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo004 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan004;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj004;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei004;

    /// <inheritdoc />
    public override ref int Tupo => ref is004zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei004;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz004;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong004;

    /// <inheritdoc />
    public override ref int Wakuang => ref is004wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan004time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj004txt; set => bdj004txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong004TXT; set => zidong004TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo004; set => suo004 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji004 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
