using System.Numerics;
using Barrage.Engine.Timing;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Economy;

/// <summary>Moving the ship to the market's places and back for the economy tests.</summary>
internal static class EconomyKit
{
    /// <summary>A game loaded from a save holding <paramref name="saved"/>, its ship standing at <paramref name="place"/> (its panel open).</summary>
    public static TestGame GameAt(Vector2 place, params (string Key, int Value)[] saved)
    {
        var game = new TestGame(GameKit.Save(saved));
        game.Frames(1);
        game.FlyTo(place);
        return game;
    }

    /// <summary>Puts the ship at <paramref name="at"/> and runs one physics step, so the area's contact begins (or ends).</summary>
    public static void FlyTo(this TestGame game, Vector2 at)
    {
        PlayYiDong._playyidong.GameObject.Position = new Vector3(at, 0);
        game.Frames(1, GameTime.FixedDeltaTime);
    }

    /// <summary>Puts the ship back at the revival point, outside every area.</summary>
    public static void FlyHome(this TestGame game) => game.FlyTo(Vector2.Zero);
}
