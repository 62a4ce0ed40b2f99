using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 3: level, price, breakthroughs, mining.</summary>
public sealed partial class Luoji001 : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Luoji001 _luoji001 { get => SceneInstance<Luoji001>.Value!; set => SceneInstance<Luoji001>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Luoji001 Luoji00111() => _luoji001 ??= SceneSearch.Find<Luoji001>();

    /// <summary>Breakthroughs made.</summary>
    public int is001zhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidong001;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _luoji001 = this;
        is001zhuansheng = Store.GetInt("is001zhuansheng", 0);
    }
}
