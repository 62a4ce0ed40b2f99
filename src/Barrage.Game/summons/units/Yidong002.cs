using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 4's unit.</summary>
public sealed class Yidong002 : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static Yidong002 _yidong002 { get => SceneInstance<Yidong002>.Value!; set => SceneInstance<Yidong002>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static Yidong002 Yidong00211() => _yidong002 ??= SceneSearch.Find<Yidong002>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Putong;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji002._luoji002.bxz002, Luoji002._luoji002.bdj002);

    /// <inheritdoc />
    public override void Awake() => _yidong002 = this;
}
