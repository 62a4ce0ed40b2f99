using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The tank's range: the "diren" objects inside it in order of entry, the nearest of them and the turret's aim.</summary>
public sealed class GuaiwuJIhe : Behaviour
{
    /// <summary>Tag of the tank's targets: summoned units and the ship's marker.</summary>
    public const string Diren = "diren";

    /// <summary>The single instance, set in the registration step.</summary>
    public static GuaiwuJIhe _guaiwujihe { get => SceneInstance<GuaiwuJIhe>.Value!; set => SceneInstance<GuaiwuJIhe>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static GuaiwuJIhe GuaiwuJIhe11() => _guaiwujihe ??= SceneSearch.Find<GuaiwuJIhe>();

    /// <summary>The "diren" objects inside the range, in order of entry (an object that enters twice is listed twice).</summary>
    public readonly List<GameObject> dr = new();

    /// <summary>Accumulated seconds of contact processing; never reset, so the nearest-target scan runs from 0.1 s on.</summary>
    public float time1;

    /// <summary>The last computed turret orientation.</summary>
    public Rotation rotation = Rotation.Identity;

    /// <summary>The chosen target.</summary>
    public GameObject? diren1;

    /// <inheritdoc />
    public override void Awake() => _guaiwujihe = this;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Diren) dr.Add(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Diren) dr.Remove(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerStay(Collider other)
    {
        if (other.Tag != Diren || dr.Count == 0) return;
        Mubiao(Engine.Timing.GameTime.FixedDeltaTime);
    }

    /// <summary>Chooses the target (the first entered, then the strictly nearest once contact has run 0.1 s) and aims at it.</summary>
    public void Mubiao(float stepTime)
    {
        var here = GameObject.Position2;
        diren1 = dr[0];
        var best = Vector2.Distance(here, diren1.Position2);
        time1 += stepTime;
        if (time1 > 0.1)
        {
            for (var i = 0; i < dr.Count; i++)
            {
                var d = Vector2.Distance(here, dr[i].Position2);
                if (d >= best) continue;
                best = d;
                diren1 = dr[i];
            }
        }

        rotation = Turning.TargetFrom(here, diren1.Position2);
    }
}
