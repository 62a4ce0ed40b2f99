using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Enemies;

/// <summary>The aircraft's gun: fires along its facing about once a second, only in the first 2.1 s of every 4 s cycle.</summary>
public sealed class FeijiFasheqi : Behaviour
{
    /// <summary>Length of the firing cycle.</summary>
    public const float CycleSeconds = 4f;

    /// <summary>The part of the cycle in which the gun fires.</summary>
    public const double FiringSeconds = 2.1;

    /// <summary>The bullet.</summary>
    public Template zidanwuti = null!;

    /// <summary>Shot timer; runs only in the firing part of the cycle.</summary>
    public float time;

    /// <summary>Cycle timer.</summary>
    public float time1;

    /// <summary>Inside the firing part of the cycle.</summary>
    public bool isfashe;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou == 1) return;
        time1 += dt;
        isfashe = time1 <= FiringSeconds;
        if (time1 >= CycleSeconds) time1 = 0f;
        if (!isfashe) return;
        time += dt;
        if (time <= 1f) return;
        Fashe();
        time = 0f;
    }

    private void Fashe()
    {
        var p = GameObject.Position;
        Scene.Spawn(zidanwuti, new Vector3(p.X + Random.Range(-10, 10), p.Y, 0f), GameObject.Rotation);
    }
}
