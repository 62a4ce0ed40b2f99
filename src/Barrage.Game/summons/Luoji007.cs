using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 9: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji007 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji007 _luoji007 { get => SceneInstance<Luoji007>.Value!; set => SceneInstance<Luoji007>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji007 Luoji00711() => _luoji007 ??= SceneSearch.Find<Luoji007>();

    /// <summary>Breakthroughs made.</summary>
    public int is007zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong007;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji007 = this;
        is007zhuansheng = Store.GetInt("is007zhuansheng", 0);
    }
}
