using Barrage.Engine.Scene;

namespace Barrage.Game.Ship;

/// <summary>Spins its object clockwise by 0.024 degrees a frame (decoration).</summary>
public sealed class Pzhuandong2 : Behaviour
{
    private static readonly Rotation Step = Rotation.FromDegrees(-0.024f);

    /// <inheritdoc />
    public override void Update(float dt) => GameObject.LocalRotation = GameObject.LocalRotation.Then(Step);
}
