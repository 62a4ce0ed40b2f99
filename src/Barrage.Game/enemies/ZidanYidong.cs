using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Enemies;

/// <summary>A tank shell: flies along its x axis, its damage follows the level, and it goes on hitting a "diren" object.</summary>
public sealed class ZidanYidong : Behaviour
{
    /// <summary>Level from which shells are fast and short-lived.</summary>
    public const int KuaiGuanka = 10000;

    /// <summary>Distance from the tank beyond which a shell is removed.</summary>
    public const float ZuiYuan = 500;

    /// <summary>
    /// The most recently created shell; its damage is what a shell hit costs. It stays readable after the shell is
    /// removed (the last value is kept), so a hit never meets a missing reference.
    /// </summary>
    public static ZidanYidong? _zidanyidong { get => SceneInstance<ZidanYidong>.Value; set => SceneInstance<ZidanYidong>.Value = value; }

    /// <summary>The most recent shell (null before the first shell of the scene).</summary>
    public static ZidanYidong? ZidanYidong11() => _zidanyidong;

    /// <summary>Speed in units per second.</summary>
    public float speed;

    /// <summary>Damage of a shell hit.</summary>
    public double zdgj;

    /// <summary>Damage divisor, fixed when the shell is created; 20 at the first pass.</summary>
    public float zidangongji = 20;

    /// <inheritdoc />
    public override void Awake()
    {
        _zidanyidong = this;
        var g = Luoji._luoji.guanka;
        var fast = g >= KuaiGuanka;
        Scene.Remove(GameObject, fast ? 0.8f : 1.5f);
        speed = fast ? 400 : 200;
        zidangongji = Chushu(g);
        zdgj = Shanghai(g);
    }

    /// <inheritdoc />
    public override void FixedUpdate(float dt) => GameObject.Translate(GameObject.Rotation.Right * (speed * dt));

    /// <inheritdoc />
    public override void Update(float dt)
    {
        zdgj = Shanghai(Luoji._luoji.guanka);
        if (Tankeyidong._tankeyidong is not { } tank) return;
        if (System.Numerics.Vector3.Distance(GameObject.Position, tank.GameObject.Position) > ZuiYuan) Scene.Remove(GameObject);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == GuaiwuJIhe.Diren) Scene.Remove(GameObject);
    }

    /// <summary>Damage at level <paramref name="g"/> under this shell's divisor.</summary>
    public double Shanghai(int g) => (double)g * g * g / zidangongji * Luoji._luoji.gongjixishu + 60;

    /// <summary>Damage divisor of a shell created at level <paramref name="g"/>.</summary>
    public static float Chushu(int g) => g switch
    {
        <= 601 => 20f,
        < 800 => 18f,
        < 1000 => 16f,
        < 1500 => 14f,
        < 2500 => 13f,
        < 4000 => 12f,
        < 7000 => 11f,
        < 20000 => 10f,
        < 30000 => 8f,
        < 40000 => 6f,
        < 60000 => 4f,
        < 80000 => 2.5f,
        < 100000 => 1.5f,
        < 120000 => 1f,
        < 140000 => 0.7f,
        < 160000 => 0.5f,
        < 180000 => 0.35f,
        < 200000 => 0.22f,
        _ => 0.001f,
    };
}
