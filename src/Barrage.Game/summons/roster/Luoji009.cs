using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 11: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji009 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji009 _luoji009 { get => SceneInstance<Luoji009>.Value!; set => SceneInstance<Luoji009>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji009 Luoji00911() => _luoji009 ??= SceneSearch.Find<Luoji009>();

    /// <summary>Level.</summary>
    public int bdj009;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei009 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is009zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei009;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz009;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong009;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is009wakuang = 0;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan009time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj009txt = null!, zidong009TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo009 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan009;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj009;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei009;

    /// <inheritdoc />
    public override ref int Tupo => ref is009zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei009;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz009;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong009;

    /// <inheritdoc />
    public override ref int Wakuang => ref is009wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan009time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj009txt; set => bdj009txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong009TXT; set => zidong009TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo009; set => suo009 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji009 = this;
        base.Awake();
    }
}
