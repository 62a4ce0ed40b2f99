using Barrage.Engine.Scene;

namespace Barrage.Game.Summons;

/// <summary>A clone's lifetime: it removes itself 60 s after it appeared.</summary>
public sealed class ShanchuFenshen : Behaviour
{
    /// <summary>Seconds a clone lives.</summary>
    public const float Shouming = 60f;

    /// <inheritdoc />
    public override void Start() => Scene.Remove(GameObject, Shouming);
}
