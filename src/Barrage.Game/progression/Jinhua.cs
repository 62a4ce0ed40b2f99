using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>Chests, keys and the attack stone ladder.</summary>
public sealed partial class Jinhua : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Jinhua _jinhua { get => SceneInstance<Jinhua>.Value!; set => SceneInstance<Jinhua>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Jinhua Jinhua11() => _jinhua ??= SceneSearch.Find<Jinhua>();

    /// <summary>Chests held.</summary>
    public int xiangzi;

    /// <summary>Keys held.</summary>
    public int yaoshi;

    /// <summary>Attack stones on rung 10.</summary>
    public int gongji10int;

    /// <summary>The attack evolution bonus.</summary>
    public double jinhuaGongji;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _jinhua = this;
        xiangzi = Store.GetInt("xiangzi", 1000);
        yaoshi = Store.GetInt("yaoshi", 0);
        gongji10int = Store.GetInt("gongji10int", 0);
    }
}
