using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>Summon 2's wolf: the fastest of the kinds that steer round obstacles.</summary>
public sealed class LangYidong : ZhaohuanYidong
{
    /// <summary>The most recently registered unit of this kind.</summary>
    public static LangYidong _langyidong { get => SceneInstance<LangYidong>.Value!; set => SceneInstance<LangYidong>.Value = value; }

    /// <summary>The most recent unit of this kind, searched in the scene while still unset.</summary>
    public static LangYidong LangYidong11() => _langyidong ??= SceneSearch.Find<LangYidong>();

    /// <inheritdoc />
    protected override YidongShuxing Shuxing => YidongShuxing.Lang;

    /// <inheritdoc />
    protected override (double health, int level) Zhaohuan => (LangLuoji._langluoji.bxzL, LangLuoji._langluoji.bdjL);

    /// <inheritdoc />
    public override void Awake() => _langyidong = this;
}
