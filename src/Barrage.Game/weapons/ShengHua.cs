using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Weapons;

/// <summary>Sublimation of the weapons and of health.</summary>
public sealed partial class ShengHua : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ShengHua _shenghua { get => SceneInstance<ShengHua>.Value!; set => SceneInstance<ShengHua>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShengHua ShengHua11() => _shenghua ??= SceneSearch.Find<ShengHua>();

    /// <summary>Sublimation attack bonuses of the lightning chain, metal storm, penetrating shot, moon blade and surround weapon.</summary>
    public double shandianGJ, jinshuGJ, chuantouGJ, yuerenGJ, huanraoGJ;


    /// <inheritdoc />
    public override void Awake() => _shenghua = this;

    /// <summary>Developer action of sublimation.</summary>
    /// <remarks>Not built yet.</remarks>
    public void CeshiShenghua()
    {
    }
}
