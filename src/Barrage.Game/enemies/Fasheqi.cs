using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>A timed emitter: fires a shell every 0.2 s along its own facing, whatever is in range (the tank's extra guns).</summary>
public sealed class Fasheqi : Behaviour
{
    /// <summary>Largest value the doubling number may reach.</summary>
    public const double DashuShangxian = 1e75;

    /// <summary>Shell fired.</summary>
    public Template? zidan;

    /// <summary>Seconds since the last shot.</summary>
    public float t;

    /// <summary>A number that <see cref="Jia"/> doubles (a showcase of the big-number text); 1 at the second pass.</summary>
    public double dashu;

    /// <summary>Label that shows <see cref="dashu"/>, if any.</summary>
    public Label? dashutxt;

    private double _shown = double.NaN;

    /// <inheritdoc />
    public override void Start() => dashu = 1;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        t += dt;
        double since = t;
        if (since > 0.2)
        {
            t = 0;
            if (zidan is not null) Scene.Spawn(zidan, GameObject.Position, GameObject.Rotation);
        }

        if (dashu > DashuShangxian) dashu = DashuShangxian;
        if (dashutxt is null || dashu.Equals(_shown)) return;
        _shown = dashu;
        dashutxt.Text = ShuzhiZhuanhuan.DaShuzhi(dashu, 3);
    }

    /// <summary>Button: doubles the number.</summary>
    public void Jia() => dashu *= 2;
}
