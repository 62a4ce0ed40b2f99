using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>A mana orb (tag "lan"): lies where it fell until the ship takes it, and vanishes after its lifetime so orbs never pile up.</summary>
public sealed class LanQiu : Behaviour
{
    /// <summary>Seconds an orb lies on the field, as long as a coin.</summary>
    public float shouming = Jinbi.Shouming;

    /// <inheritdoc />
    public override void Start() => Scene.Remove(GameObject, shouming);
}
