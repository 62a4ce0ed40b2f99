using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 7: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji005 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji005 _luoji005 { get => SceneInstance<Luoji005>.Value!; set => SceneInstance<Luoji005>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji005 Luoji00511() => _luoji005 ??= SceneSearch.Find<Luoji005>();

    /// <summary>Level.</summary>
    public int bdj005;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei005 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is005zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei005;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz005;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong005;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is005wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan005time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj005txt = null!, zidong005TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo005 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan005;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj005;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei005;

    /// <inheritdoc />
    public override ref int Tupo => ref is005zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei005;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz005;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong005;

    /// <inheritdoc />
    public override ref int Wakuang => ref is005wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan005time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj005txt; set => bdj005txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong005TXT; set => zidong005TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo005; set => suo005 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji005 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
