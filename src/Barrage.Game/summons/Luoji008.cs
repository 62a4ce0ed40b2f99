using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 10: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji008 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji008 _luoji008 { get => SceneInstance<Luoji008>.Value!; set => SceneInstance<Luoji008>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji008 Luoji00811() => _luoji008 ??= SceneSearch.Find<Luoji008>();

    /// <summary>Breakthroughs made.</summary>
    public int is008zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong008;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji008 = this;
        is008zhuansheng = Store.GetInt("is008zhuansheng", 0);
    }
}
