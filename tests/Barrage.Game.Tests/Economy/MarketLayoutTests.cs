/*
 * Checks the layout of the four economy areas from scene constants alone, without starting a game.
 * One test holds the squares inside the arena walls and apart from each other. The other uses
 * Inside, a square test widened by a margin, to keep the origin, spawn points and aircraft
 * waypoints at least 60 units clear of them.
 */
using System.Numerics;
using Barrage.Game.Scene;

namespace Barrage.Game.Tests.Economy;

public sealed class MarketLayoutTests
{
    private static readonly Vector2[] Areas = [EconomyScene.Shop, EconomyScene.Decomposition, EconomyScene.Intake, EconomyScene.Furnace];

    // Room the ship (radius 20) needs to stand between two areas without touching both.
    private const float ShipDiameter = 40;

    private static bool Inside(Vector2 point, Vector2 area, float margin) =>
        MathF.Abs(point.X - area.X) <= EconomyScene.AreaSide / 2 + margin && MathF.Abs(point.Y - area.Y) <= EconomyScene.AreaSide / 2 + margin;

    [Fact]
    public void The_areas_lie_in_the_arena_apart_from_each_other()
    {
        foreach (var a in Areas)
        {
            Assert.True(MathF.Abs(a.X) + EconomyScene.AreaSide / 2 < MapScene.ArenaHalf, $"{a} reaches the wall");
            Assert.True(MathF.Abs(a.Y) + EconomyScene.AreaSide / 2 < MapScene.ArenaHalf, $"{a} reaches the wall");
            // Two axis-aligned squares are clear of each other as soon as one axis separates them,
            // so the larger of the two centre distances decides. It must exceed one side length
            // plus 40.
            foreach (var b in Areas)
                if (a != b) Assert.True(MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y)) > EconomyScene.AreaSide + ShipDiameter, $"{a} and {b} are too close");
        }
    }

    [Fact]
    public void The_fight_s_places_stay_out_of_the_market()
    {
        Vector2[] fight = [Vector2.Zero, EnemyScene.StartPoint, .. EnemyScene.SpawnPoints, .. AircraftScene.Waypoints, AircraftScene.SpawnAnchor,
            .. ShipScene.SummonSpawnPoints];
        foreach (var point in fight)
        foreach (var area in Areas)
            Assert.False(Inside(point, area, 60), $"{point} is in or beside the area at {area}");
    }
}
