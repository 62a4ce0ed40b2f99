using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Enemies;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>An emitter's particle hits: every particle collision costs the tank 10,000 health and is logged.</summary>
public sealed class LiziPengzhuang : Behaviour
{
    /// <summary>Tank health a particle collision removes.</summary>
    public const double Shanghai = 10_000;

    /// <summary>One of the emitter's particles collided with <paramref name="other"/>.</summary>
    public void OnParticleCollision(GameObject other)
    {
        TkXuetiao._tkxuetiao.txx -= Shanghai;
        Log.LogLine("粒子碰到了!" + other.Name);
        if (other.Tag == ProjectileTags.Lizi) Log.LogLine("粒子碰到了!" + other.Name);
    }

    /// <summary>One of the emitter's particles passed through a trigger.</summary>
    public void OnParticleTrigger() => Log.LogLine("粒子碰到了!!");
}

/// <summary>A particle projectile (tagged "lizizidan"): reports what it touches to the emitter that threw it.</summary>
public sealed class LiziZidan : Behaviour
{
    /// <summary>The emitter that threw the particle.</summary>
    public LiziPengzhuang? fasheqi;

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (!fasheqi.IsAlive()) return;
        if (other.IsTrigger) fasheqi!.OnParticleTrigger();
        else fasheqi!.OnParticleCollision(other.GameObject);
    }
}
