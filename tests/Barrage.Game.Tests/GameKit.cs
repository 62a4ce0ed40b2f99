using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests;

/// <summary>The helpers every game test shares: saves to start from and reload, tagged objects, the popups shown.</summary>
internal static class GameKit
{
    /// <summary>A store holding the given keys, as if a previous run had saved them.</summary>
    public static MemoryPreferenceStore Save(params (string Key, int Value)[] keys) =>
        new(keys.Select(k => new KeyValuePair<string, StoredValue>(k.Key, StoredValue.Of(k.Value))));

    /// <summary>A game loaded from a save holding the given int keys.</summary>
    public static TestGame FromSave(params (string Key, int Value)[] keys) => new(Save(keys));

    /// <summary>A store holding what <paramref name="game"/> has committed, to start the game again from it.</summary>
    public static MemoryPreferenceStore Restart(this TestGame game) => new(game.Store.Persisted);

    /// <summary>
    /// Adds an object with <paramref name="tag"/> and a trigger circle at <paramref name="at"/> and returns its
    /// collider; by default it meets nothing, for tests that call a handler themselves.
    /// </summary>
    public static Collider Tagged(this TestGame game, string tag, Vector2 at = default, int layer = Layers.Enemy, uint mask = 0, float radius = 5)
    {
        var o = new GameObject(tag, tag) { LocalPosition = new Vector3(at, 0) };
        var collider = o.Add(Collider.Circle(radius, layer, mask, trigger: true));
        game.Scene.Add(o);
        return collider;
    }

    /// <summary>Live objects with the tag (not removed, no removal scheduled).</summary>
    public static int Count(this TestGame game, string tag) =>
        game.Scene.FindAllWithTag(tag).Count(o => !o.IsGone && !o.IsRemovalScheduled);

    /// <summary>The texts of the popup messages still on screen, oldest first.</summary>
    public static List<string> Popups(this TestGame game) =>
        game.Scene.Find(nameof(TanchuangXinxi))!.Children
            .Where(c => c.Name == "XinxiCopy" && !c.IsGone)
            .Select(c => c.Get<Label>()!.Text)
            .ToList();
}
