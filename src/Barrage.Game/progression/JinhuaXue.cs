using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>The health stone ladder.</summary>
public sealed partial class JinhuaXue : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static JinhuaXue _jinhuaxue { get => SceneInstance<JinhuaXue>.Value!; set => SceneInstance<JinhuaXue>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static JinhuaXue JinhuaXue11() => _jinhuaxue ??= SceneSearch.Find<JinhuaXue>();

    /// <summary>Health stones on rung 10.</summary>
    public int xueliang10int;

    /// <summary>The ladder's bonus to maximum health.</summary>
    public double jinhuaXueliang;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _jinhuaxue = this;
        xueliang10int = Store.GetInt("xueliang10int", 0);
    }
}
