using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>The furnace: turns surplus copper into pure copper.</summary>
public sealed partial class RongLu : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static RongLu _ronglu { get => SceneInstance<RongLu>.Value!; set => SceneInstance<RongLu>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static RongLu RongLu11() => _ronglu ??= SceneSearch.Find<RongLu>();

    /// <summary>Pure copper held.</summary>
    public int chuntong;

    /// <summary>Furnace storage.</summary>
    public int rongluTS;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _ronglu = this;
        chuntong = Store.GetInt("chuntong", 0);
        rongluTS = Store.GetInt("rongluTS", 0);
    }
}
