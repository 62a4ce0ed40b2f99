using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>The surround weapon's head: flies forward and keeps turning towards one of six waypoints, picking another often.</summary>
public sealed class TuoweiYidong : Behaviour
{
    /// <summary>Share of the remaining turn made each frame (not scaled by time).</summary>
    public const float TurnShare = 0.1f;

    /// <summary>The six waypoints "didian1" … "didian6" around the ship (scene references).</summary>
    public GameObject didian1 = null!, didian2 = null!, didian3 = null!, didian4 = null!, didian5 = null!, didian6 = null!;

    /// <summary>Index 0 to 5 of the current waypoint.</summary>
    public int n;

    /// <summary>The last index drawn.</summary>
    public int m;

    /// <summary>Seconds since the last pick.</summary>
    public float t;

    /// <summary>Speed in units a second.</summary>
    public float yidongsudu;

    private GameObject[] _didian = [];

    /// <inheritdoc />
    public override void Start()
    {
        yidongsudu = 100f;
        _didian = [didian1, didian2, didian3, didian4, didian5, didian6];
        Xuandian();
    }

    /// <summary>The waypoint the head now turns towards.</summary>
    public GameObject Mubiao => _didian[n];

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (!Tuowei.SurroundRuns()) return;
        var head = GameObject;
        head.Translate(head.Up * (yidongsudu * dt));
        var towards = TurnRule.Towards(Mubiao.Position2 - head.Position2);
        head.Rotation = TurnRule.Turn(head.Rotation, towards, TurnShare);
        t += dt;
        if (t <= 1f) return;
        Xuandian();
        t = 0;
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == ProjectileTags.TuoweiDidian && Tuowei.SurroundRuns()) Xuandian();
    }

    /// <summary>Picks a waypoint other than the current one.</summary>
    public void Xuandian()
    {
        do m = Random.Range(0, 6);
        while (m == n);
        n = m;
    }
}
