using Barrage.Engine.Scene;

namespace Barrage.Game.Ship;

/// <summary>Spins its object clockwise by 0.24 degrees a frame (decoration).</summary>
public sealed class Pzhuandong1 : Behaviour
{
    private static readonly Rotation Step = Rotation.FromDegrees(-0.24f);

    /// <inheritdoc />
    public override void Update(float dt) => GameObject.LocalRotation = GameObject.LocalRotation.Then(Step);
}
