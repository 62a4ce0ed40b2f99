using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Summons;

/// <summary>Summon 2 (the wolf): level, price, breakthroughs, mining.</summary>
public sealed partial class LangLuoji : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static LangLuoji _langluoji { get => SceneInstance<LangLuoji>.Value!; set => SceneInstance<LangLuoji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LangLuoji LangLuoji11() => _langluoji ??= SceneSearch.Find<LangLuoji>();

    /// <summary>Breakthroughs made.</summary>
    public int isLzhuansheng;

    /// <summary>0/1: auto-upgrade on.</summary>
    public int iszidongL;

    /// <summary>Registration: the instance and the breakthroughs, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _langluoji = this;
        isLzhuansheng = Store.GetInt("isLzhuansheng", 0);
    }
}
