using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>An aircraft bullet (tag "feijizidan"): flies straight for 1 s; the ship or a unit it hits applies the damage.</summary>
public sealed class FeijiZidan : Behaviour
{
    /// <summary>The most recently created aircraft bullet.</summary>
    public static FeijiZidan _feijizidan { get => SceneInstance<FeijiZidan>.Value!; set => SceneInstance<FeijiZidan>.Value = value; }

    /// <summary>Speed, units per second.</summary>
    public float yidongsudu;

    /// <inheritdoc />
    public override void Awake() => _feijizidan = this;

    /// <inheritdoc />
    public override void Start()
    {
        yidongsudu = 200f;
        Scene.Remove(GameObject, 1f);
    }

    /// <inheritdoc />
    public override void Update(float dt) => GameObject.Translate(GameObject.Up * (yidongsudu * dt));

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "diren") Scene.Remove(GameObject);
    }
}
