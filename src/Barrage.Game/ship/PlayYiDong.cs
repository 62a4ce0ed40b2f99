using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Ship;

/// <summary>Ship movement: the ship's body, camera follow and the summon spawn points.</summary>
public sealed partial class PlayYiDong : Behaviour
{
    /// <summary>Share of the remaining distance the camera covers each physics step.</summary>
    public const float CameraFollow = 0.08f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayYiDong _playyidong { get => SceneInstance<PlayYiDong>.Value!; set => SceneInstance<PlayYiDong>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayYiDong playyidong() => _playyidong ??= SceneSearch.Find<PlayYiDong>();

    /// <summary>The ship's own physics body, fetched in the loading step.</summary>
    public Body rB = null!;

    /// <summary>Movement factor: world units per second per joystick unit.</summary>
    public float yidongsudu = 3f;

    /// <summary>The ship's marker that enemies aim at (tag "diren"), placed by <see cref="ZhujiDiren"/>.</summary>
    public Template? zhujidirenwuti;

    /// <inheritdoc />
    public override void Awake() => _playyidong = this;

    /// <inheritdoc />
    public override void Start()
    {
        rB = GameObject.Get<Body>()!;
        CollectSpawnPoints();
    }

    /// <summary>Physics step: move by the joystick through the body (walls stop it), then trail the camera.</summary>
    public override void FixedUpdate(float dt)
    {
        var p = GameObject.Position;
        if (Stick._stick is { } stick)
        {
            var offset = stick.yaoganweizhi;
            rB.MovePosition(new Vector2(p.X + offset.X * dt * yidongsudu, p.Y + offset.Y * dt * yidongsudu));
        }

        // A fixed share per step, not scaled by time, so the camera settles the same way at any frame rate.
        if (Scene.MainCamera?.GameObject is { } camera)
        {
            var c = camera.Position;
            camera.Position = new Vector3(c.X + (p.X - c.X) * CameraFollow, c.Y + (p.Y - c.Y) * CameraFollow, c.Z);
        }
    }

    /// <summary>Puts a fresh marker on the ship, moving with it; called after each removal of every "diren" object.</summary>
    public void ZhujiDiren()
    {
        if (zhujidirenwuti is null) return;
        Scene.Spawn(zhujidirenwuti, GameObject.Position, GameObject.Rotation, GameObject);
    }
}
