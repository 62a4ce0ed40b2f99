using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Enemies;

/// <summary>The tank's movement and its marker for the ship's targeting.</summary>
public sealed partial class Tankeyidong : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Tankeyidong _tankeyidong = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Tankeyidong Tankeyidong11() => _tankeyidong ??= SceneSearch.Find<Tankeyidong>();



    /// <inheritdoc />
    public override void Awake() => _tankeyidong = this;

    /// <summary>Places a fresh marker (tag "feiji") on the tank for the ship to aim at.</summary>
    public void TkFeiji()
    {
    }
}
