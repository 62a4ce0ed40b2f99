using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The triple-resource aircraft.</summary>
public sealed class SanbeiYidong : BeishuFeiji
{
    /// <summary>The most recently created triple-resource aircraft.</summary>
    public static SanbeiYidong _sanbeiyidong { get => SceneInstance<SanbeiYidong>.Value!; set => SceneInstance<SanbeiYidong>.Value = value; }

    /// <summary>The most recent triple-resource aircraft, searched in the scene while still unset.</summary>
    public static SanbeiYidong SanbeiYidong11() => _sanbeiyidong ??= SceneSearch.Find<SanbeiYidong>();

    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Sanbei;

    /// <inheritdoc />
    public override void Awake() => _sanbeiyidong = this;
}
