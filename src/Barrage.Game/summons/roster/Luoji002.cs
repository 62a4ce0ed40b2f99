using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 4: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji002 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji002 _luoji002 { get => SceneInstance<Luoji002>.Value!; set => SceneInstance<Luoji002>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji002 Luoji00211() => _luoji002 ??= SceneSearch.Find<Luoji002>();

    /// <summary>Level.</summary>
    public int bdj002;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei002 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is002zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei002;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz002;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong002;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is002wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan002time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj002txt = null!, zidong002TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo002 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan002;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj002;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei002;

    /// <inheritdoc />
    public override ref int Tupo => ref is002zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei002;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz002;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong002;

    /// <inheritdoc />
    public override ref int Wakuang => ref is002wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan002time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj002txt; set => bdj002txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong002TXT; set => zidong002TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo002; set => suo002 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji002 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
