using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Weapons;

/// <summary>Weapon upgrades: levels, costs and current damage of the eight weapons.</summary>
public sealed partial class WuqiShengji : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static WuqiShengji _wuqishengji = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static WuqiShengji WuqiShengji11() => _wuqishengji ??= SceneSearch.Find<WuqiShengji>();

    /// <summary>Normal bullet auto-upgrade on.</summary>
    public bool isptzidongjiqiang;

    /// <summary>Machine gun auto-upgrade on.</summary>
    public bool iszidongjiqiang;

    /// <summary>Lightning chain auto-upgrade on.</summary>
    public bool iszidongleidian;

    /// <summary>Thunder ball auto-upgrade on.</summary>
    public bool iszidongleiqiu;

    /// <summary>Metal storm auto-upgrade on.</summary>
    public bool iszidongjinshu;

    /// <summary>Penetrating shot auto-upgrade on.</summary>
    public bool iszidongchuantou;

    /// <summary>Moon blade auto-upgrade on.</summary>
    public bool iszidongyueren;

    /// <summary>Surround weapon auto-upgrade on.</summary>
    public bool iszidongtuowei;

    /// <inheritdoc />
    public override void Awake() => _wuqishengji = this;

    /// <summary>Closes the weapon panel; called when another panel opens.</summary>
    public void GongjiJiemianFanhui()
    {
    }
}
