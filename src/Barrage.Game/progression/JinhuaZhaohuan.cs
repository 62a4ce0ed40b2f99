using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>The summon stone ladder.</summary>
public sealed partial class JinhuaZhaohuan : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static JinhuaZhaohuan _jinhuazhaohuan { get => SceneInstance<JinhuaZhaohuan>.Value!; set => SceneInstance<JinhuaZhaohuan>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static JinhuaZhaohuan JinhuaZhaohuan11() => _jinhuazhaohuan ??= SceneSearch.Find<JinhuaZhaohuan>();

    /// <summary>Summon stones on rung 10.</summary>
    public int zxueliang10int;

    /// <summary>The ladder's bonus to summon 11's unit health.</summary>
    public double jinhuaXueliang;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _jinhuazhaohuan = this;
        zxueliang10int = Store.GetInt("zxueliang10int", 0);
    }
}
