using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 8's unit.</summary>
public sealed class Yidong006 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong006 _yidong006 { get => SceneInstance<Yidong006>.Value!; set => SceneInstance<Yidong006>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong006 Yidong00611() => _yidong006 ??= SceneSearch.Find<Yidong006>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Yidong004;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji006._luoji006.bxz006, Luoji006._luoji006.bdj006);

    /// <inheritdoc />
    public override void Awake() => _yidong006 = this;
}
