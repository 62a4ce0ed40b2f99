using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 6's unit.</summary>
public sealed class Yidong004 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong004 _yidong004 { get => SceneInstance<Yidong004>.Value!; set => SceneInstance<Yidong004>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong004 Yidong00411() => _yidong004 ??= SceneSearch.Find<Yidong004>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong004;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji004._luoji004.bxz004, Luoji004._luoji004.bdj004);

    /// <inheritdoc />
    public override void Awake() => _yidong004 = this;
}
