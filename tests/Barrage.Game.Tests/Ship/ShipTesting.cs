using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Ship;

/// <summary>Small builders for the ship tests: tagged objects with a collider, and the popups shown.</summary>
internal static class ShipTesting
{
    /// <summary>
    /// Adds an object with <paramref name="tag"/> and a small trigger circle at (x, y) and returns its collider; by
    /// default it meets nothing, for tests that call a handler themselves.
    /// </summary>
    public static Collider Tagged(TestGame game, string tag, float x = 0, float y = 0, int layer = Layers.Enemy, uint mask = 0)
    {
        var o = new GameObject(tag, tag) { LocalPosition = new Vector3(x, y, 0) };
        var collider = o.Add(Collider.Circle(5, layer, mask, trigger: true));
        game.Scene.Add(o);
        return collider;
    }

    /// <summary>The texts of the popups now shown.</summary>
    public static List<string> Popups(TestGame game) =>
        game.Scene.Find(nameof(TanchuangXinxi))!.Children
            .Where(c => c.Name == "XinxiCopy" && !c.IsGone)
            .Select(c => c.Get<Label>()!.Text)
            .ToList();
}
