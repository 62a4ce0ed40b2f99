using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The experience aircraft: slow, pays double resources, re-picks its waypoint only on contacts.</summary>
public sealed class JingyanYidong : Feiji
{
    /// <summary>The most recently created experience aircraft.</summary>
    public static JingyanYidong _jingyanyidong { get => SceneInstance<JingyanYidong>.Value!; set => SceneInstance<JingyanYidong>.Value = value; }

    /// <summary>The most recent experience aircraft, searched in the scene while still unset.</summary>
    public static JingyanYidong JingyanYidong11() => _jingyanyidong ??= SceneSearch.Find<JingyanYidong>();

    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Jingyan;

    /// <inheritdoc />
    public override void Awake() => _jingyanyidong = this;
}
