using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>A four-frame flipbook: steps its image's texture offset every 0.06 s.</summary>
public sealed class GaibianPianyi : Behaviour
{
    /// <summary>Seconds a frame is shown.</summary>
    public const float FrameTime = 0.06f;

    /// <summary>The image whose texture offset is stepped; none leaves only the counter running.</summary>
    public Image? material;

    /// <summary>The current texture offset.</summary>
    public Vector2 offset;

    /// <summary>Frame 0 to 3.</summary>
    public int x;

    /// <summary>Frame timer in seconds.</summary>
    public float t;

    /// <inheritdoc />
    public override void Start() => Show(new Vector2(0f, 0.75f));

    /// <inheritdoc />
    public override void Update(float dt)
    {
        t += dt;
        if (t < FrameTime) return;
        x = x + 1 >= 4 ? 0 : x + 1;
        t = 0;
        Show(new Vector2(0f, 0.25f * x));
    }

    private void Show(Vector2 to)
    {
        if (material is null) return;
        offset = to;
        material.TextureOffset = to;
    }
}
