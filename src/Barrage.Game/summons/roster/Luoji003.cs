using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 5: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji003 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji003 _luoji003 { get => SceneInstance<Luoji003>.Value!; set => SceneInstance<Luoji003>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji003 Luoji00311() => _luoji003 ??= SceneSearch.Find<Luoji003>();

    /// <summary>Level.</summary>
    public int bdj003;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei003 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is003zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei003;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz003;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong003;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is003wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan003time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj003txt = null!, zidong003TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo003 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan003;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj003;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei003;

    /// <inheritdoc />
    public override ref int Tupo => ref is003zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei003;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz003;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong003;

    /// <inheritdoc />
    public override ref int Wakuang => ref is003wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan003time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj003txt; set => bdj003txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong003TXT; set => zidong003TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo003; set => suo003 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji003 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
