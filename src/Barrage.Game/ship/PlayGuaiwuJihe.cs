using System.Numerics;
using System.Runtime.InteropServices;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Timing;
using Barrage.Game.Common;

namespace Barrage.Game.Ship;

/// <summary>Target finding: the enemies inside the ship's detection area, the nearest target and the growth-weapon beam.</summary>
public sealed partial class PlayGuaiwuJihe : Behaviour
{
    /// <summary>Tag of what the ship shoots at.</summary>
    public const string EnemyTag = "feiji";

    /// <summary>Search time during which the first-listed enemy is the target instead of the nearest.</summary>
    public const float FirstListedTime = 0.1f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayGuaiwuJihe _playguaiwujihe { get => SceneInstance<PlayGuaiwuJihe>.Value!; set => SceneInstance<PlayGuaiwuJihe>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayGuaiwuJihe PlayGuaiwuJihe11() => _playguaiwujihe ??= SceneSearch.Find<PlayGuaiwuJihe>();

    /// <summary>The objects tagged "feiji" inside the area, in order of entry; never a removed object.</summary>
    public List<GameObject> dr = new();

    /// <summary>Accumulated search time; never reset.</summary>
    public float time1;

    /// <summary>The current target (keeps its last value when the area empties: test <see cref="dr"/> first).</summary>
    public GameObject? diren2;

    /// <summary>The current target's transform.</summary>
    public GameObject? diren2Weizhi;

    /// <summary>The second object in order of entry, or null with fewer than two.</summary>
    public GameObject? diren3Weizhi;

    /// <summary>The rotation that points at the target.</summary>
    public Rotation rotation = Rotation.Identity;

    /// <inheritdoc />
    public override void Awake() => _playguaiwujihe = this;

    /// <inheritdoc />
    public override void Start() => StartBeam();

    /// <summary>Physics step: one search per enemy in the area.</summary>
    public override void FixedUpdate(float dt)
    {
        DropGone();
        // The search runs once per enemy in the area. Every run sees the same list and overwrites the previous
        // run's choice, so the last one decides: advance the search clock for the others and search once, which
        // keeps the cost linear when hundreds of aircraft are in range. Once the clock is too large for a step to
        // change it (it is never reset), no further step can, so the rest are skipped.
        var step = GameTime.FixedDeltaTime;
        for (var i = 1; i < dr.Count; i++)
        {
            var next = time1 + step;
            if (next == time1) break;
            time1 = next;
        }
        PlayCufaqi();
    }

    // Removes the objects gone since the last step, keeping the order of the rest.
    private void DropGone()
    {
        var list = CollectionsMarshal.AsSpan(dr);
        var kept = 0;
        for (var i = 0; i < list.Length; i++)
            if (!list[i].IsGone) list[kept++] = list[i];
        if (kept < list.Length) dr.RemoveRange(kept, list.Length - kept);
    }

    /// <summary>Frame step: the growth weapon's beam.</summary>
    public override void Update(float dt) => Beam(dt);

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == EnemyTag && !other.GameObject.IsGone) dr.Add(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag == EnemyTag) dr.Remove(other.GameObject);
    }

    /// <summary>The target search: the nearest enemy (ties keep the earlier entry) and the heading towards it.</summary>
    public void PlayCufaqi()
    {
        if (dr.Count == 0) return;
        diren2 = dr[0];
        var centre = GameObject.Position2;
        time1 += GameTime.FixedDeltaTime;
        if (time1 > FirstListedTime)
        {
            var best = Vector2.Distance(centre, diren2.Position2);
            var list = CollectionsMarshal.AsSpan(dr);
            for (var i = 0; i < list.Length; i++)
            {
                var d = Vector2.Distance(centre, list[i].Position2);
                if (d >= best) continue;
                best = d;
                diren2 = list[i];
            }
        }

        diren2Weizhi = diren2;
        diren3Weizhi = dr.Count >= 2 ? dr[1] : null;
        rotation = TurnRule.Towards(diren2.Position2 - centre);
    }
}
