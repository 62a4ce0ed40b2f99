using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Game.Enemies;

namespace Barrage.Game.Tests.Enemies;

/// <summary>Shared set-up of the tank tests: a game from a save, and tagged objects dropped into its scene.</summary>
internal static class TankTestKit
{
    /// <summary>A game loaded from a save holding the given int keys.</summary>
    public static TestGame FromSave(params (string Key, int Value)[] keys) =>
        new(new MemoryPreferenceStore(keys.ToDictionary(k => k.Key, k => StoredValue.Of(k.Value))));

    /// <summary>Adds an object with a tag and a trigger circle at a point.</summary>
    public static Collider Tagged(TestGame game, string tag, Vector2 at, int layer, uint mask, float radius = 5)
    {
        var o = new GameObject(tag, tag) { LocalPosition = new Vector3(at, 0) };
        var c = o.Add(Collider.Circle(radius, layer, mask, trigger: true));
        game.Scene.Add(o);
        return c;
    }

    /// <summary>A template of bare tagged objects, standing in for another scene's coins or aircraft.</summary>
    public static Template Stand(string tag) => new(tag, () => new GameObject(tag, tag));

    /// <summary>Live objects with the tag.</summary>
    public static int Count(TestGame game, string tag) =>
        game.Scene.FindAllWithTag(tag).Count(o => !o.IsGone && !o.IsRemovalScheduled);

    /// <summary>The tank's body object.</summary>
    public static GameObject Tank => Tankeyidong._tankeyidong.GameObject;

    /// <summary>Empties the tank's health so the next frame runs its death.</summary>
    public static void Kill(TestGame game)
    {
        TkXuetiao._tkxuetiao.txx = 0;
        game.Frames(1);
    }
}
