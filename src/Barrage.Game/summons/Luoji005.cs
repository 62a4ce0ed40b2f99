using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 7: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji005 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji005 _luoji005 { get => SceneInstance<Luoji005>.Value!; set => SceneInstance<Luoji005>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji005 Luoji00511() => _luoji005 ??= SceneSearch.Find<Luoji005>();

    /// <summary>Breakthroughs made.</summary>
    public int is005zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong005;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji005 = this;
        is005zhuansheng = Store.GetInt("is005zhuansheng", 0);
    }
}
