using System.Numerics;
using Barrage.Engine.Looks;

namespace Barrage.Engine.Ui;

/// <summary>How an image's fill amount cuts it.</summary>
public enum FillDirection
{
    /// <summary>Filled from the left edge.</summary>
    LeftToRight,

    /// <summary>Filled from the bottom edge.</summary>
    BottomToTop,
}

/// <summary>
/// A flat image (screen or world space): a coloured rectangle with a fill amount (bars), an x-flip, and a texture
/// offset that steps a flipbook of <see cref="Frames"/> frames.
/// </summary>
public sealed class Image : UiElement
{
    /// <summary>The colour of the filled part.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Fraction shown, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Which edge the fill starts from.</summary>
    public FillDirection Direction { get; set; } = FillDirection.LeftToRight;

    /// <summary>Mirrors the image left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Texture offset; along the flipbook's axis it selects the frame (offset × frames).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Number of flipbook frames (1 for a still image).</summary>
    public int Frames { get; set; } = 1;

    /// <summary>True when the flipbook's frames are stacked top to bottom (the offset's y steps them), else left to right.</summary>
    public bool FramesStackedVertically { get; set; }

    /// <summary>The flipbook frame the texture offset selects.</summary>
    public int Frame
    {
        get
        {
            if (Frames <= 1) return 0;
            var along = FramesStackedVertically ? TextureOffset.Y : TextureOffset.X;
            return (int)MathF.Floor((along % 1f + 1f) % 1f * Frames) % Frames;
        }
    }
}
