using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

/// <summary>Ship health, regeneration, level and experience.</summary>
public sealed partial class PlayXue : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayXue _playxue = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayXue PlayXue11() => _playxue ??= SceneSearch.Find<PlayXue>();

    /// <summary>Health auto-upgrade on.</summary>
    public bool iszidongpxdj;

    /// <summary>Regeneration auto-upgrade on.</summary>
    public bool iszidongphui;

    /// <summary>Experience gathered towards the next ship level; aircraft kills add to it.</summary>
    public int pyleiji;

    /// <inheritdoc />
    public override void Awake() => _playxue = this;
}
