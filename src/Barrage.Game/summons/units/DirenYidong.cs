using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 1's fighter: walks at the tank and, with its <see cref="XiaobingFashe"/>, shoots at it.</summary>
public sealed class DirenYidong : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static DirenYidong _direnyidong { get => SceneInstance<DirenYidong>.Value!; set => SceneInstance<DirenYidong>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static DirenYidong DirenYidong11() => _direnyidong ??= SceneSearch.Find<DirenYidong>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Diren;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (Luoji._luoji.bxz, Luoji._luoji.bdj);

    /// <inheritdoc />
    public override void Awake() => _direnyidong = this;
}
