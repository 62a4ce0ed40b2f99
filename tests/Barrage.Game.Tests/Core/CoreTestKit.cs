namespace Barrage.Game.Tests.Core;

/// <summary>Small helpers for the game-controller tests.</summary>
internal static class CoreTestKit
{
    /// <summary>True when the object named <paramref name="name"/> is set to show (its panel may still be closed).</summary>
    public static bool Shown(this TestGame game, string name) =>
        (game.Scene.Find(name) ?? throw new InvalidOperationException($"no object {name}")).ActiveSelf;
}
