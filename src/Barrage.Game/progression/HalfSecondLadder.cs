using Barrage.Engine.Scene;

namespace Barrage.Game.Progression;

/// <summary>
/// A stone ladder controller that refreshes its bonus every half second, in the dungeon too: the health and the
/// summon ladders. Loads in the loading pass, saves its ten counts, merges by button and automatically.
/// </summary>
public abstract class HalfSecondLadder : Behaviour
{
    /// <summary>The ten counts, rung 1 first.</summary>
    protected RungCounts Rungs;

    private float t;

    /// <summary>How this ladder merges, saves and shows.</summary>
    public abstract StoneLadder Ladder { get; }

    /// <summary>The ladder's bonus; 0 until the first refresh.</summary>
    public double jinhuaXueliang;

    /// <summary>Loading: the ten counts.</summary>
    public override void Start() => Huoqu();

    /// <summary>Refreshes the bonus and the display once the timer passes half a second.</summary>
    public override void Update(float dt)
    {
        t += dt;
        if (t <= 0.5f) return;
        t = 0;
        Xueliang();
    }

    /// <summary>Loads the ten counts.</summary>
    public void Huoqu() => Ladder.Load(Store, Rungs);

    /// <summary>Writes the ten counts.</summary>
    public void Baocun() => Ladder.Save(Store, Rungs);

    /// <summary>Recomputes the bonus and shows the rungs.</summary>
    public void Xueliang()
    {
        jinhuaXueliang = StoneLadder.Bonus(Rungs);
        Ladder.Show(Rungs, jinhuaXueliang);
    }

    /// <summary>Automatic merging of the whole ladder, then a save.</summary>
    public void ZidongHecheng()
    {
        Ladder.AutoMerge(Rungs);
        Baocun();
    }

    /// <summary>Merges three stones of the rung below into rung <paramref name="to"/>; true when it did.</summary>
    protected virtual bool Hecheng(int to) => StoneLadder.Merge(Rungs, to);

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
