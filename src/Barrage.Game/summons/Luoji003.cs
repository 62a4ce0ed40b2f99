using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 5: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji003 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji003 _luoji003 { get => SceneInstance<Luoji003>.Value!; set => SceneInstance<Luoji003>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji003 Luoji00311() => _luoji003 ??= SceneSearch.Find<Luoji003>();

    /// <summary>Breakthroughs made.</summary>
    public int is003zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong003;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji003 = this;
        is003zhuansheng = Store.GetInt("is003zhuansheng", 0);
    }
}
