using Barrage.Engine.Scene;

namespace Barrage.Game.Economy;

/// <summary>The copper brick that rises from the furnace for each unit smelted.</summary>
public sealed class TongZhuan : Behaviour
{
    /// <summary>Seconds a brick lives.</summary>
    public const float Life = 1f;

    /// <summary>Distance risen per frame (not scaled by frame time).</summary>
    public const float Step = 0.5f;

    /// <inheritdoc />
    public override void Start() => Scene.Remove(GameObject, Life);

    /// <summary>Rises along its own up direction.</summary>
    public override void Update(float dt) => GameObject.Translate(GameObject.Up * Step);
}
