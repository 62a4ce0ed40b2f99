using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Weapons;

/// <summary>The mana bar.</summary>
public sealed partial class LanTiao : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static LanTiao _lantiao { get => SceneInstance<LanTiao>.Value!; set => SceneInstance<LanTiao>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LanTiao LanTiao11() => _lantiao ??= SceneSearch.Find<LanTiao>();

    /// <summary>Current mana points.</summary>
    public int lanXian;

    /// <summary>Mana capacity.</summary>
    public int lanZong;

    /// <inheritdoc />
    public override void Awake() => _lantiao = this;
}
