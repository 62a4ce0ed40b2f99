using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Common;

/// <summary>Turning an object towards a world point by the game's one turning rule (a fixed share per call).</summary>
public static class Turning
{
    /// <summary>
    /// Turns <paramref name="self"/> a share <paramref name="share"/> of the way towards facing <paramref name="point"/>
    /// with its up direction, and returns the full target orientation (some callers keep it).
    /// </summary>
    public static Rotation TurnTowards(this GameObject self, Vector2 point, float share)
    {
        var target = TargetFrom(self.Position2, point);
        self.Rotation = TurnRule.Turn(self.Rotation, target, share);
        return target;
    }

    /// <summary>The orientation that points up from <paramref name="from"/> towards <paramref name="point"/>.</summary>
    public static Rotation TargetFrom(Vector2 from, Vector2 point) => TurnRule.Towards(point - from);
}
