using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 4: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji002 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji002 _luoji002 { get => SceneInstance<Luoji002>.Value!; set => SceneInstance<Luoji002>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji002 Luoji00211() => _luoji002 ??= SceneSearch.Find<Luoji002>();

    /// <summary>Breakthroughs made.</summary>
    public int is002zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong002;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji002 = this;
        is002zhuansheng = Store.GetInt("is002zhuansheng", 0);
    }
}
