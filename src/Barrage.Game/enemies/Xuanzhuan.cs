using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>Spins its object at a steady rate (the tank's rotating cannons).</summary>
public sealed class Xuanzhuan : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float sudu = 90;

    /// <inheritdoc />
    public override void Update(float dt) =>
        GameObject.LocalRotation = GameObject.LocalRotation.Then(Rotation.FromDegrees(sudu * dt));
}
