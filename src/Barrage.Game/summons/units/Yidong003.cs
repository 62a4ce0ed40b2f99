using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 5's unit.</summary>
public sealed class Yidong003 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong003 _yidong003 { get => SceneInstance<Yidong003>.Value!; set => SceneInstance<Yidong003>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong003 Yidong00311() => _yidong003 ??= SceneSearch.Find<Yidong003>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong003;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji003._luoji003.bxz003, Luoji003._luoji003.bdj003);

    /// <inheritdoc />
    public override void Awake() => _yidong003 = this;
}
