using System.Numerics;
using Barrage.Engine.Timing;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Economy;

/// <summary>Moving the ship to the market's places and back for the economy tests.</summary>
internal static class EconomyKit
{
    /// <summary>Puts the ship at <paramref name="at"/> and runs one physics step, so the area's contact begins (or ends).</summary>
    public static void FlyTo(this TestGame game, Vector2 at)
    {
        PlayYiDong._playyidong.GameObject.Position = new Vector3(at, 0);
        game.Frames(1, GameTime.FixedDeltaTime);
    }

    /// <summary>Puts the ship back at the revival point, outside every area.</summary>
    public static void FlyHome(this TestGame game) => game.FlyTo(Vector2.Zero);
}
