using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>The summon stone ladder: its bonus raises the unit health of summon 11.</summary>
public sealed partial class JinhuaZhaohuan : HalfSecondLadder
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static JinhuaZhaohuan _jinhuazhaohuan { get => SceneInstance<JinhuaZhaohuan>.Value!; set => SceneInstance<JinhuaZhaohuan>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static JinhuaZhaohuan JinhuaZhaohuan11() => _jinhuazhaohuan ??= SceneSearch.Find<JinhuaZhaohuan>();

    /// <inheritdoc />
    public override StoneLadder Ladder { get; } = new("zxueliang") { BulkRungs = 5, BonusHeading = "进化召唤\n" };

    /// <summary>Summon stones on rung 1.</summary>
    public ref int zxueliang01int => ref Rungs[0];

    /// <summary>Summon stones on rung 2.</summary>
    public ref int zxueliang02int => ref Rungs[1];

    /// <summary>Summon stones on rung 3.</summary>
    public ref int zxueliang03int => ref Rungs[2];

    /// <summary>Summon stones on rung 4.</summary>
    public ref int zxueliang04int => ref Rungs[3];

    /// <summary>Summon stones on rung 5.</summary>
    public ref int zxueliang05int => ref Rungs[4];

    /// <summary>Summon stones on rung 6.</summary>
    public ref int zxueliang06int => ref Rungs[5];

    /// <summary>Summon stones on rung 7.</summary>
    public ref int zxueliang07int => ref Rungs[6];

    /// <summary>Summon stones on rung 8.</summary>
    public ref int zxueliang08int => ref Rungs[7];

    /// <summary>Summon stones on rung 9.</summary>
    public ref int zxueliang09int => ref Rungs[8];

    /// <summary>Summon stones on rung 10.</summary>
    public ref int zxueliang10int => ref Rungs[9];

    /// <inheritdoc />
    public override void Awake() => _jinhuazhaohuan = this;
}
