using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Enemies;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Enemies;

/// <summary>Spawning aircraft and test objects into the real scene.</summary>
internal static class AircraftKit
{
    /// <summary>A frame time of exactly one physics step.</summary>
    public const float PhysicsFrame = 0.02f;

    /// <summary>A spot far outside the arena where nothing of the game ever comes.</summary>
    public static readonly Vector3 FarAway = new(5000, 5000, 0);

    public static Template Kind(string name) => name switch
    {
        "putong" => AircraftScene.Templates.Putong,
        "jingyan" => AircraftScene.Templates.Jingyan,
        "sanbei" => AircraftScene.Templates.Sanbei,
        "sibei" => AircraftScene.Templates.Sibei,
        "wubei" => AircraftScene.Templates.Wubei,
        "yunshu" => AircraftScene.Templates.Yunshu,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    /// <summary>Spawns an aircraft under a tank of the given maximum health and runs a frame without time so its loading step has run.</summary>
    public static Feiji Spawn(TestGame game, string kind, Vector3 at, double tankHealth = 15197)
    {
        TkXuetiao._tkxuetiao.txz = tankHealth;
        var plane = game.Scene.Spawn(Kind(kind), at, Rotation.Identity);
        game.Frames(1, 0f);
        return plane.Get<Feiji>()!;
    }

    /// <summary>Switches the aircraft's collider off so no contact re-picks its waypoint.</summary>
    public static void Isolate(Feiji plane) => plane.GameObject.Get<Collider>()!.Enabled = false;

    /// <summary>A bare projectile of the ship's side with the given tag, at a position.</summary>
    public static GameObject Projectile(TestGame game, string tag, Vector3 at) =>
        game.Tagged(tag, new Vector2(at.X, at.Y), Layers.PlayerShot, Layers.Mask(Layers.Enemy)).GameObject;

    /// <summary>Live objects with the tag within <paramref name="radius"/> of a point.</summary>
    public static int CountNear(TestGame game, string tag, Vector3 at, float radius = 40) =>
        game.Scene.FindAllWithTag(tag).Count(o => !o.IsGone && !o.IsRemovalScheduled && Vector3.Distance(o.Position, at) <= radius);
}
