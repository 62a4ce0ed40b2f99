using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The quadruple-resource aircraft.</summary>
public sealed class SibeiYidong : BeishuFeiji
{
    /// <summary>The most recently created quadruple-resource aircraft.</summary>
    public static SibeiYidong _sibeiyidong { get => SceneInstance<SibeiYidong>.Value!; set => SceneInstance<SibeiYidong>.Value = value; }

    /// <summary>The most recent quadruple-resource aircraft, searched in the scene while still unset.</summary>
    public static SibeiYidong SibeiYidong11() => _sibeiyidong ??= SceneSearch.Find<SibeiYidong>();

    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Sibei;

    /// <inheritdoc />
    public override void Awake() => _sibeiyidong = this;
}
