using System.Numerics;

namespace Barrage.Desktop.Rendering;

/// <summary>Where the mouse is in reference pixels and whether its left button is held (for hover and press shading).</summary>
public readonly record struct PointerState(Vector2 Position, bool Down);
