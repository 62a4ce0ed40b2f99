using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

/// <summary>Ship movement: the ship's body, camera follow and the summon spawn points.</summary>
public sealed partial class PlayYiDong : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayYiDong _playyidong = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayYiDong playyidong() => _playyidong ??= SceneSearch.Find<PlayYiDong>();



    /// <inheritdoc />
    public override void Awake() => _playyidong = this;
}
