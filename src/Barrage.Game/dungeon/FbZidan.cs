using Barrage.Engine.Scene;

namespace Barrage.Game.Dungeon;

/// <summary>The park bullet: flies along its facing every frame and expires after its lifetime.</summary>
public sealed class FbZidan : Behaviour
{
    /// <summary>Speed in units per second.</summary>
    public const float Sudu = 300f;

    /// <summary>Seconds the bullet flies.</summary>
    public const float Shouming = 2f;

    /// <inheritdoc />
    public override void Start() => Scene.Remove(GameObject, Shouming);

    /// <inheritdoc />
    public override void Update(float dt) => ZidanYidong();

    /// <summary>Moves the bullet along its facing by one frame's flight.</summary>
    public void ZidanYidong() => GameObject.Translate(GameObject.Up * (Sudu * Time.DeltaTime));
}
