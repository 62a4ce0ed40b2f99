using Barrage.Engine.Scene;

namespace Barrage.Game.Dungeon;

/// <summary>Spins a park-weapon blade by a fixed angle on every physics step.</summary>
public sealed class FbwuqiXuanzhuan : Behaviour
{
    /// <summary>Degrees turned per physics step.</summary>
    public const float Jiaodu = 5f;

    /// <inheritdoc />
    public override void FixedUpdate(float dt) => GameObject.LocalRotation = GameObject.LocalRotation.Then(Rotation.FromDegrees(Jiaodu));
}
