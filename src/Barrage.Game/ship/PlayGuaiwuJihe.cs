using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

/// <summary>Target finding: the enemies inside the ship's detection area, the nearest target and the growth-weapon beam.</summary>
public sealed partial class PlayGuaiwuJihe : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayGuaiwuJihe _playguaiwujihe = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayGuaiwuJihe PlayGuaiwuJihe11() => _playguaiwujihe ??= SceneSearch.Find<PlayGuaiwuJihe>();

    /// <summary>The objects tagged "feiji" inside the area, in order of entry.</summary>
    public List<GameObject> dr = new();

    /// <summary>The current target.</summary>
    public GameObject? diren2;

    /// <inheritdoc />
    public override void Awake() => _playguaiwujihe = this;
}
