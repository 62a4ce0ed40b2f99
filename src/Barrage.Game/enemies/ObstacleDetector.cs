using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>
/// What the tank's three obstacle detectors share: a timer since the last obstacle contact, and the short window after
/// it in which the avoidance turn is called off. The detectors are triggers, so they feel obstacles without bumping.
/// </summary>
public abstract class ObstacleDetector : Behaviour
{
    /// <summary>Tag of the obstacles the tank steers around.</summary>
    public const string Zhangai = "zhangai";

    /// <summary>Seconds since the last obstacle contact ended (the centre detector: since its last obstacle contact).</summary>
    public float t;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        t += dt;
        // A frame that jumps over the window leaves the turn on; the steering's own half second still ends it.
        double since = t;
        if (since > 0.15 && since < 0.17) TangkeZhuanxiang._tankezhuanxiang.iszhuanxiang = TangkeZhuanxiang.XiangChuan;
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    /// <inheritdoc />
    public override void OnTriggerStay(Collider other)
    {
        if (other.Tag == Zhangai) Zhangaizhong(other.GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Zhangai) Zhangaijieshu();
    }

    /// <summary>Each physics step in contact with the obstacle <paramref name="obstacle"/>.</summary>
    protected abstract void Zhangaizhong(GameObject obstacle);

    /// <summary>A contact with an obstacle ended.</summary>
    protected virtual void Zhangaijieshu() => t = 0;
}
