using Barrage.Engine.Storage;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Tests.Core;

/// <summary>Small helpers for the game-controller tests.</summary>
internal static class CoreTestKit
{
    /// <summary>The texts of the popup messages still on screen, oldest first.</summary>
    public static List<string> Popups(this TestGame game) =>
        game.Scene.Find(nameof(TanchuangXinxi))!.Children
            .Where(c => c.Name == "XinxiCopy" && !c.IsGone)
            .Select(c => c.Get<Label>()!.Text)
            .ToList();

    /// <summary>A store holding the given keys, as if a previous run had saved them.</summary>
    public static MemoryPreferenceStore Save(params (string Key, int Value)[] keys) =>
        new(keys.Select(k => new KeyValuePair<string, StoredValue>(k.Key, StoredValue.Of(k.Value))));

    /// <summary>A store holding what <paramref name="game"/> has committed, to start the game again from it.</summary>
    public static MemoryPreferenceStore Restart(this TestGame game) => new(game.Store.Persisted);

    /// <summary>True when the object named <paramref name="name"/> is set to show (its panel may still be closed).</summary>
    public static bool Shown(this TestGame game, string name) =>
        (game.Scene.Find(name) ?? throw new InvalidOperationException($"no object {name}")).ActiveSelf;
}
