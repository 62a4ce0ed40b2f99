using Barrage.Engine.Scene;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>Removes its object a fixed time after it entered the scene (projectiles, trail pieces, effects).</summary>
public abstract class ZidongShanchu : Behaviour
{
    /// <summary>Seconds from entering the scene to removal.</summary>
    public abstract float Shouming { get; }

    /// <inheritdoc />
    public override void Start() => Scene.Remove(GameObject, Shouming);
}

/// <summary>Explosion effect: gone 0.6 s after it appears.</summary>
public sealed class Boom : ZidongShanchu
{
    /// <inheritdoc />
    public override float Shouming => 0.6f;
}

/// <summary>Short visual effect: gone 0.8 s after it appears.</summary>
public sealed class ShanchuTexiao : ZidongShanchu
{
    /// <inheritdoc />
    public override float Shouming => 0.8f;
}

/// <summary>Surround-weapon trail piece: gone 0.06 s after it appears unless an enemy removes it first.</summary>
public sealed class TuoweiPengzhuang : ZidongShanchu
{
    /// <inheritdoc />
    public override float Shouming => 0.06f;
}
