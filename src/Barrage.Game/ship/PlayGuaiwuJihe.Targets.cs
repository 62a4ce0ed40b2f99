using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Ship;

public sealed partial class PlayGuaiwuJihe
{
    /// <summary>Line ends nearer than this hide the line.</summary>
    public const float ShortestLine = 3f;

    /// <summary>The current target's transform.</summary>
    public GameObject? diren2Weizhi;

    /// <summary>The second object in order of entry, or null with fewer than two.</summary>
    public GameObject? diren3Weizhi;

    /// <summary>Draws a straight line of ceil(distance × resolution) points (at least two), or hides its object when the ends are 3 units apart or less.</summary>
    public static void DrawRope(Line line, Vector2 start, Vector2 end, float resolution)
    {
        var distance = Vector2.Distance(start, end);
        if (distance <= ShortestLine)
        {
            line.GameObject.SetActive(false);
            return;
        }

        line.PointCount = Math.Max(2, (int)MathF.Ceiling(distance * resolution));
        var last = line.PointCount - 1;
        for (var i = 0; i <= last; i++) line.SetPoint(i, Vector2.Lerp(start, end, Math.Clamp((float)i / last, 0f, 1f)));
    }
}
