using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;
using Barrage.Game.Common;
using Barrage.Game.Ship;

namespace Barrage.Game.Summons;

/// <summary>A clone's range sensor: the aircraft (and tank marker) in range, in order of entry, and the aim at the nearest.</summary>
public sealed class FguaiwuJihe : Behaviour
{
    /// <summary>Tag of what a clone shoots at.</summary>
    public const string Feiji = "feiji";

    /// <summary>The most recently registered sensor.</summary>
    public static FguaiwuJihe _fguaiwujihe { get => SceneInstance<FguaiwuJihe>.Value!; set => SceneInstance<FguaiwuJihe>.Value = value; }

    /// <summary>The most recent sensor, searched in the scene while still unset.</summary>
    public static FguaiwuJihe FguaiwuJihe11() => _fguaiwujihe ??= SceneSearch.Find<FguaiwuJihe>();

    /// <summary>Targets in range, in order of entry.</summary>
    public readonly List<GameObject> dr = new();

    /// <summary>Time in contact, summed over targets and never reset; past 0.1 s the nearest target is aimed at.</summary>
    public float time1;

    /// <summary>The last computed aim.</summary>
    public Rotation rotation = Rotation.Identity;

    /// <summary>The range collider, doubled above ship level 100.</summary>
    public GameObject shecheng = null!;

    /// <summary>True while something is in range.</summary>
    public bool HasTarget => dr.Count > 0;

    /// <inheritdoc />
    public override void Awake() => _fguaiwujihe = this;

    /// <inheritdoc />
    public override void Update(float dt) => shecheng.LocalScale = PlayXue._playxue.pyLV <= 100 ? 1f : 2f;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Feiji) dr.Add(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Feiji) dr.Remove(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerStay(Collider other)
    {
        if (other.Tag != Feiji || dr.Count == 0) return;
        var chosen = dr[0];
        time1 += GameTime.FixedDeltaTime;
        if (time1 > 0.1) chosen = Nearest();
        rotation = Turning.TargetFrom(GameObject.Position2, chosen.Position2);
    }

    // A strictly nearer target wins; ties keep the earlier entry.
    private GameObject Nearest()
    {
        var from = GameObject.Position2;
        var best = dr[0];
        var bestDistance = (best.Position2 - from).LengthSquared();
        for (var i = 1; i < dr.Count; i++)
        {
            var distance = (dr[i].Position2 - from).LengthSquared();
            if (distance >= bestDistance) continue;
            best = dr[i];
            bestDistance = distance;
        }

        return best;
    }
}
