using System.Numerics;

namespace Barrage.Desktop.Window;

/// <summary>Turns held movement keys into a joystick offset, each axis -1 to 1, screen y down as the drag area uses.</summary>
public static class KeyboardStick
{
    /// <summary>The offset for the held directions; opposite keys cancel.</summary>
    public static Vector2 Offset(bool left, bool right, bool up, bool down) =>
        new((right ? 1f : 0f) - (left ? 1f : 0f), (down ? 1f : 0f) - (up ? 1f : 0f));
}
