using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>A clone's turret turner: turns the clone a share of the way to its own sensor's aim every frame.</summary>
public sealed class Fmianxiangguaiwu : Behaviour
{
    /// <summary>Share of the turn made each frame.</summary>
    public const float Fenlv = 0.3f;

    private FguaiwuJihe? _sensor;

    /// <inheritdoc />
    public override void Start() => _sensor = GameObject.GetInChildren<FguaiwuJihe>();

    /// <inheritdoc />
    public override void Update(float dt)
    {
        // Each clone aims with its own sensor: the newest clone's may already be gone.
        if (!_sensor.IsAlive()) return;
        GameObject.Rotation = TurnRule.Turn(GameObject.Rotation, _sensor!.rotation, Fenlv);
    }
}
