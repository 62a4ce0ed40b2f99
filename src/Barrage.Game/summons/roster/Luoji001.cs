using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 3: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji001 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji001 _luoji001 { get => SceneInstance<Luoji001>.Value!; set => SceneInstance<Luoji001>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji001 Luoji00111() => _luoji001 ??= SceneSearch.Find<Luoji001>();

    /// <summary>Level.</summary>
    public int bdj001;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei001 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is001zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei001;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz001;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong001;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is001wakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan001time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj001txt = null!, zidong001TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo001 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan001;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj001;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei001;

    /// <inheritdoc />
    public override ref int Tupo => ref is001zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei001;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz001;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong001;

    /// <inheritdoc />
    public override ref int Wakuang => ref is001wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan001time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj001txt; set => bdj001txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong001TXT; set => zidong001TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo001; set => suo001 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji001 = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
