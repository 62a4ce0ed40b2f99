using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 9: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji007 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji007 _luoji007 { get => SceneInstance<Luoji007>.Value!; set => SceneInstance<Luoji007>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji007 Luoji00711() => _luoji007 ??= SceneSearch.Find<Luoji007>();

    /// <summary>Level.</summary>
    public int bdj007;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei007 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is007zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei007;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz007;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong007;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is007wakuang = 0;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan007time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj007txt = null!, zidong007TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo007 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan007;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj007;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei007;

    /// <inheritdoc />
    public override ref int Tupo => ref is007zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei007;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz007;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong007;

    /// <inheritdoc />
    public override ref int Wakuang => ref is007wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan007time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj007txt; set => bdj007txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong007TXT; set => zidong007TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo007; set => suo007 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji007 = this;
        base.Awake();
    }
}
