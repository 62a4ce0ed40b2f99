using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Dungeon;

/// <summary>The dungeon entrance: whether the ship is inside the park dungeon.</summary>
public sealed partial class RuKou : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static RuKou _rukou { get => SceneInstance<RuKou>.Value!; set => SceneInstance<RuKou>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static RuKou RuKou11() => _rukou ??= SceneSearch.Find<RuKou>();

    /// <summary>1 while the ship is in the park dungeon, else 0.</summary>
    public int isRukou;

    /// <inheritdoc />
    public override void Awake() => _rukou = this;
}
