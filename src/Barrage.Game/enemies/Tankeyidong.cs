using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Enemies;

/// <summary>The tank's body: drives along its heading unless a target is in range, and carries the ship's aiming marker.</summary>
public sealed partial class Tankeyidong : Behaviour
{
    /// <summary>The tank's usual scale; it swells while it presses against the ship.</summary>
    public const float ChangguiBili = 0.5f;

    /// <summary>The tank's scale while it touches the ship.</summary>
    public const float PengzhuangBili = 1.5f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static Tankeyidong _tankeyidong { get => SceneInstance<Tankeyidong>.Value!; set => SceneInstance<Tankeyidong>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Tankeyidong Tankeyidong11() => _tankeyidong ??= SceneSearch.Find<Tankeyidong>();

    /// <summary>Driving speed in units per second.</summary>
    public float yidongsudu;

    /// <summary>The tank's physics body, looked up at the second pass.</summary>
    public Body rB = null!;

    /// <summary>Marker (tag "feiji") that <see cref="TkFeiji"/> places on the tank.</summary>
    public Template? tkfeijijiancedianwuti;

    /// <summary>0.5 s timer of the scale reset.</summary>
    public float time;

    /// <inheritdoc />
    public override void Awake() => _tankeyidong = this;

    /// <inheritdoc />
    public override void Start() => rB = GameObject.Get<Body>()!;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou == 1) return;
        yidongsudu = Sudu(Luoji._luoji.guanka);
        // Set directly: the next physics step pushes the body out of walls and obstacles it drove into.
        if (GuaiwuJIhe._guaiwujihe is not { dr.Count: > 0 }) GameObject.Translate(GameObject.Up * (yidongsudu * dt));
        time += dt;
        if (time < 0.5f) return;
        GameObject.LocalScale = ChangguiBili;
        time = 0;
    }

    /// <summary>Driving speed of level <paramref name="g"/>: still at 1 and 2, the level itself up to 49, then 50.</summary>
    public static float Sudu(int g) => g <= 2 ? 0f : g < 50 ? g : 50f;

    /// <inheritdoc />
    public override void OnCollisionStay(Collider other)
    {
        if (other.Tag == "Player") GameObject.LocalScale = PengzhuangBili;
    }

    /// <summary>Places a fresh marker (tag "feiji") on the tank for the ship to aim at.</summary>
    public void TkFeiji()
    {
        if (tkfeijijiancedianwuti is null) return;
        Scene.Spawn(tkfeijijiancedianwuti, GameObject.Position, GameObject.Rotation, GameObject);
    }
}
