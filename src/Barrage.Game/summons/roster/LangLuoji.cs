using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 2 (the wolf): level, price, breakthroughs, mining or summoning.</summary>
public sealed class LangLuoji : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static LangLuoji _langluoji { get => SceneInstance<LangLuoji>.Value!; set => SceneInstance<LangLuoji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LangLuoji LangLuoji11() => _langluoji ??= SceneSearch.Find<LangLuoji>();

    /// <summary>Level.</summary>
    public int bdjL;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafeiL = 1;

    /// <summary>Breakthroughs made.</summary>
    public int isLzhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long langzhuanshenghuafei;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxzL;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidongL;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int isLwakuang = 1;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuanLtime;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdjLtxt = null!, zidongLTXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject langsuo = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Lang;

    /// <inheritdoc />
    public override ref int Dengji => ref bdjL;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafeiL;

    /// <inheritdoc />
    public override ref int Tupo => ref isLzhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref langzhuanshenghuafei;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxzL;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidongL;

    /// <inheritdoc />
    public override ref int Wakuang => ref isLwakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuanLtime;

    /// <inheritdoc />
    public override Label Wenben { get => bdjLtxt; set => bdjLtxt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidongLTXT; set => zidongLTXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => langsuo; set => langsuo = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _langluoji = this;
        base.Awake();
    }

    /// <summary>Button: buys up to 1000 levels, stopping at the level cap (no breakthrough), then saves.</summary>
    public void Xb1() => BulkPurchase();

    /// <summary>The purchase step of the auto-upgrade.</summary>
    public void Xb2() => PurchaseStep();
}
