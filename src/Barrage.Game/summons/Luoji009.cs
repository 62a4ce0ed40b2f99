using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 11: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji009 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji009 _luoji009 { get => SceneInstance<Luoji009>.Value!; set => SceneInstance<Luoji009>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji009 Luoji00911() => _luoji009 ??= SceneSearch.Find<Luoji009>();

    /// <summary>Breakthroughs made.</summary>
    public int is009zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong009;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji009 = this;
        is009zhuansheng = Store.GetInt("is009zhuansheng", 0);
    }
}
