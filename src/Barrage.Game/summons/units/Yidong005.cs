using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 7's unit.</summary>
public sealed class Yidong005 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong005 _yidong005 { get => SceneInstance<Yidong005>.Value!; set => SceneInstance<Yidong005>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong005 Yidong00511() => _yidong005 ??= SceneSearch.Find<Yidong005>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong004;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji005._luoji005.bxz005, Luoji005._luoji005.bdj005);

    /// <inheritdoc />
    public override void Awake() => _yidong005 = this;
}
