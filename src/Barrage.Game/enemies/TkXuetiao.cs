using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Enemies;

/// <summary>The tank's health, level and death.</summary>
public sealed partial class TkXuetiao : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static TkXuetiao _tkxuetiao = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static TkXuetiao TkXuetiao11() => _tkxuetiao ??= SceneSearch.Find<TkXuetiao>();

    /// <summary>The tank respawns at its fixed point.</summary>
    public bool isGuding;

    /// <summary>The tank's maximum health; aircraft take their health from it when they are created.</summary>
    public double txz;

    /// <summary>Attack value of an aircraft bullet.</summary>
    public long feijigongjili;

    /// <summary>The tank's current health.</summary>
    public double txx;

    /// <inheritdoc />
    public override void Awake() => _tkxuetiao = this;
}
