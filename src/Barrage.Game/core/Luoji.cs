using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Core;

/// <summary>
/// The game controller: the run-wide state every controller reads and writes (balances, stage, charges, boost,
/// settings), its start-up passes, the money save and the balance normalisation. Other concerns of the same
/// object live in the other files of this partial class.
/// </summary>
public sealed partial class Luoji : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji _luoji { get => SceneInstance<Luoji>.Value!; set => SceneInstance<Luoji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji Luoji11() => _luoji ??= SceneSearch.Find<Luoji>();

    /// <summary>The settings the host built this scene with (access code, review page, time servers, adverts).</summary>
    public GameConfig config = GameConfig.Default;
}
