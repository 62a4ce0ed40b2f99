using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>The summon stone ladder: its bonus raises the unit health of summon 11.</summary>
public sealed partial class JinhuaZhaohuan : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static JinhuaZhaohuan _jinhuazhaohuan { get => SceneInstance<JinhuaZhaohuan>.Value!; set => SceneInstance<JinhuaZhaohuan>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static JinhuaZhaohuan JinhuaZhaohuan11() => _jinhuazhaohuan ??= SceneSearch.Find<JinhuaZhaohuan>();

    /// <summary>How the summon ladder merges, saves and shows.</summary>
    public readonly StoneLadder Ladder = new("zxueliang") { BulkRungs = 5, BonusHeading = "进化召唤\n" };

    private RungCounts _rungs;
    private float t;

    /// <summary>Summon stones on rung 1.</summary>
    public ref int zxueliang01int => ref _rungs[0];

    /// <summary>Summon stones on rung 2.</summary>
    public ref int zxueliang02int => ref _rungs[1];

    /// <summary>Summon stones on rung 3.</summary>
    public ref int zxueliang03int => ref _rungs[2];

    /// <summary>Summon stones on rung 4.</summary>
    public ref int zxueliang04int => ref _rungs[3];

    /// <summary>Summon stones on rung 5.</summary>
    public ref int zxueliang05int => ref _rungs[4];

    /// <summary>Summon stones on rung 6.</summary>
    public ref int zxueliang06int => ref _rungs[5];

    /// <summary>Summon stones on rung 7.</summary>
    public ref int zxueliang07int => ref _rungs[6];

    /// <summary>Summon stones on rung 8.</summary>
    public ref int zxueliang08int => ref _rungs[7];

    /// <summary>Summon stones on rung 9.</summary>
    public ref int zxueliang09int => ref _rungs[8];

    /// <summary>Summon stones on rung 10.</summary>
    public ref int zxueliang10int => ref _rungs[9];


    /// <summary>The ladder's bonus to summon 11's unit health; 0 until the first refresh.</summary>
    public double jinhuaXueliang;

    /// <inheritdoc />
    public override void Awake() => _jinhuazhaohuan = this;

    /// <summary>Loading: the ten counts.</summary>
    public override void Start() => Huoqu();

    /// <summary>Refreshes the bonus and the display every half second, in the dungeon too.</summary>
    public override void Update(float dt)
    {
        t += dt;
        if (t <= 0.5f) return;
        t = 0;
        Xueliang();
    }

    /// <summary>Loads the ten counts.</summary>
    public void Huoqu() => Ladder.Load(Store, _rungs);

    /// <summary>Writes the ten counts.</summary>
    public void Baocun() => Ladder.Save(Store, _rungs);

    /// <summary>Recomputes the bonus and shows the rungs.</summary>
    public void Xueliang()
    {
        jinhuaXueliang = StoneLadder.Bonus(_rungs);
        Ladder.Show(_rungs, jinhuaXueliang);
    }

    /// <summary>Automatic merging of the whole ladder, then a save.</summary>
    public void ZidongHecheng()
    {
        Ladder.AutoMerge(_rungs);
        Baocun();
    }

    private void Hecheng(int to) => StoneLadder.Merge(_rungs, to);

    /// <summary>Button: merges three rung-1 stones into one of rung 2.</summary>
    public void HcG02() => Hecheng(2);

    /// <summary>Button: merges three rung-2 stones into one of rung 3.</summary>
    public void HcG03() => Hecheng(3);

    /// <summary>Button: merges three rung-3 stones into one of rung 4.</summary>
    public void HcG04() => Hecheng(4);

    /// <summary>Button: merges three rung-4 stones into one of rung 5.</summary>
    public void HcG05() => Hecheng(5);

    /// <summary>Button: merges three rung-5 stones into one of rung 6.</summary>
    public void HcG06() => Hecheng(6);

    /// <summary>Button: merges three rung-6 stones into one of rung 7.</summary>
    public void HcG07() => Hecheng(7);

    /// <summary>Button: merges three rung-7 stones into one of rung 8.</summary>
    public void HcG08() => Hecheng(8);

    /// <summary>Button: merges three rung-8 stones into one of rung 9.</summary>
    public void HcG09() => Hecheng(9);

    /// <summary>Button: merges three rung-9 stones into one of rung 10.</summary>
    public void HcG010() => Hecheng(10);

}
