using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>The health stone ladder: its bonus raises the ship's maximum health.</summary>
public sealed partial class JinhuaXue : HalfSecondLadder
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static JinhuaXue _jinhuaxue { get => SceneInstance<JinhuaXue>.Value!; set => SceneInstance<JinhuaXue>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static JinhuaXue JinhuaXue11() => _jinhuaxue ??= SceneSearch.Find<JinhuaXue>();

    /// <inheritdoc />
    public override StoneLadder Ladder { get; } = new("xueliang") { BulkRungs = 5, BonusHeading = "进化血量\n" };

    /// <summary>Health stones on rung 1.</summary>
    public ref int xueliang01int => ref Rungs[0];

    /// <summary>Health stones on rung 2.</summary>
    public ref int xueliang02int => ref Rungs[1];

    /// <summary>Health stones on rung 3.</summary>
    public ref int xueliang03int => ref Rungs[2];

    /// <summary>Health stones on rung 4.</summary>
    public ref int xueliang04int => ref Rungs[3];

    /// <summary>Health stones on rung 5.</summary>
    public ref int xueliang05int => ref Rungs[4];

    /// <summary>Health stones on rung 6.</summary>
    public ref int xueliang06int => ref Rungs[5];

    /// <summary>Health stones on rung 7.</summary>
    public ref int xueliang07int => ref Rungs[6];

    /// <summary>Health stones on rung 8.</summary>
    public ref int xueliang08int => ref Rungs[7];

    /// <summary>Health stones on rung 9.</summary>
    public ref int xueliang09int => ref Rungs[8];

    /// <summary>Health stones on rung 10.</summary>
    public ref int xueliang10int => ref Rungs[9];

    /// <inheritdoc />
    public override void Awake() => _jinhuaxue = this;

    // Only this ladder's merge into rung 2 saves at once, as it always has.
    protected override bool Hecheng(int to)
    {
        if (!base.Hecheng(to)) return false;
        if (to == 2)
        {
            Store.SetInt(Ladder.Key(1), xueliang01int);
            Store.SetInt(Ladder.Key(2), xueliang02int);
        }

        return true;
    }
}
