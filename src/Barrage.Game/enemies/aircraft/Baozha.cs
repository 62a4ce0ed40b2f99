using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>An explosion: a burst that swells and fades, gone after 0.6 s.</summary>
public sealed class Baozha : Behaviour
{
    /// <summary>How long the burst shows.</summary>
    public const float Seconds = 0.6f;

    private Look _look = null!;
    private Vector2 _size;
    private Rgba _fill;
    private float _age;

    /// <inheritdoc />
    public override void Start()
    {
        _look = GameObject.Get<Look>() ?? throw new InvalidOperationException("an explosion needs a look");
        _size = _look.Size;
        _fill = _look.Fill;
        Scene.Remove(GameObject, Seconds);
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        _age += dt;
        var k = Math.Clamp(_age / Seconds, 0f, 1f);
        _look.Size = _size * (0.6f + 0.8f * k);
        _look.Fill = _fill with { A = (byte)(_fill.A * (1f - k)) };
    }
}
