using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Clones of the ship.</summary>
public sealed partial class FenshenLuoji : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static FenshenLuoji _fenshenluoji { get => SceneInstance<FenshenLuoji>.Value!; set => SceneInstance<FenshenLuoji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FenshenLuoji FenshenLuoji11() => _fenshenluoji ??= SceneSearch.Find<FenshenLuoji>();



    /// <inheritdoc />
    public override void Awake() => _fenshenluoji = this;

    /// <summary>Closes the clone panel.</summary>
    /// <remarks>Not built yet.</remarks>
    public void FenshenmianbanFanhui()
    {
    }

    /// <summary>Closes the clone help panel.</summary>
    /// <remarks>Not built yet.</remarks>
    public void ShuomingmianbanFanhui()
    {
    }
}
