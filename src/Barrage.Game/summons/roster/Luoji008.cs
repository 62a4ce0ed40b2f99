using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 10: level, price, breakthroughs, mining or summoning.</summary>
public sealed class Luoji008 : ZhaohuanLuoji
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji008 _luoji008 { get => SceneInstance<Luoji008>.Value!; set => SceneInstance<Luoji008>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji008 Luoji00811() => _luoji008 ??= SceneSearch.Find<Luoji008>();

    /// <summary>Level.</summary>
    public int bdj008;

    /// <summary>Copper price of the next level.</summary>
    public int bhuafei008 = 1;

    /// <summary>Breakthroughs made.</summary>
    public int is008zhuansheng;

    /// <summary>Copper price of the next breakthrough.</summary>
    public long zhuanshenghuafei008;

    /// <summary>Health of a unit spawned now.</summary>
    public double bxz008;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong008;

    /// <summary>0/1: mining (1) or summoning (0).</summary>
    public int is008wakuang = 0;

    /// <summary>Mining or summoning timer.</summary>
    public float zhaohuan008time;

    /// <summary>Panel text and auto caption.</summary>
    public Label bdj008txt = null!, zidong008TXT = null!;

    /// <summary>Lock overlay over the row while the kind is locked.</summary>
    public GameObject suo008 = null!;

    /// <inheritdoc />
    public override ZhaohuanShuxing Shuxing => ZhaohuanShuxing.Zhaohuan008;

    /// <inheritdoc />
    public override ref int Dengji => ref bdj008;

    /// <inheritdoc />
    public override ref int Huafei => ref bhuafei008;

    /// <inheritdoc />
    public override ref int Tupo => ref is008zhuansheng;

    /// <inheritdoc />
    public override ref long TupoHuafei => ref zhuanshenghuafei008;

    /// <inheritdoc />
    public override ref double Xueliang => ref bxz008;

    /// <inheritdoc />
    public override ref int Zidong => ref iszidong008;

    /// <inheritdoc />
    public override ref int Wakuang => ref is008wakuang;

    /// <inheritdoc />
    public override ref float ZhaohuanTime => ref zhaohuan008time;

    /// <inheritdoc />
    public override Label Wenben { get => bdj008txt; set => bdj008txt = value; }

    /// <inheritdoc />
    public override Label ZidongWenben { get => zidong008TXT; set => zidong008TXT = value; }

    /// <inheritdoc />
    public override GameObject Suo { get => suo008; set => suo008 = value; }

    /// <inheritdoc />
    public override void Awake()
    {
        _luoji008 = this;
        base.Awake();
    }
}
