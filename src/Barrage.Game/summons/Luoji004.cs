using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 6: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji004 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji004 _luoji004 { get => SceneInstance<Luoji004>.Value!; set => SceneInstance<Luoji004>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji004 Luoji00411() => _luoji004 ??= SceneSearch.Find<Luoji004>();

    /// <summary>Breakthroughs made.</summary>
    public int is004zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong004;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji004 = this;
        is004zhuansheng = Store.GetInt("is004zhuansheng", 0);
    }
}
