using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 8: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji006 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji006 _luoji006 { get => SceneInstance<Luoji006>.Value!; set => SceneInstance<Luoji006>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji006 Luoji00611() => _luoji006 ??= SceneSearch.Find<Luoji006>();

    /// <summary>Breakthroughs made.</summary>
    public int is006zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong006;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji006 = this;
        is006zhuansheng = Store.GetInt("is006zhuansheng", 0);
    }
}
