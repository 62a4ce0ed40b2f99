using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Scene;
using Barrage.Game.Ship;

namespace Barrage.Game.Tests.Enemies;

[Collection("Scene")]
public sealed class IdleProgressTests
{
    [Fact]
    public void A_new_game_left_alone_kills_the_tank_within_90_seconds_while_the_waves_fly_in_reach()
    {
        var game = new TestGame(seed: 3);
        var sensor = PlayGuaiwuJihe._playguaiwujihe;
        int tankTargeted = 0, aircraftTargeted = 0, frames = 0;
        while (Luoji._luoji.guanka == 1 && frames < 90 * 60)
        {
            game.Frames(1);
            frames++;
            if (sensor.dr.Count == 0) continue;
            if (sensor.diren2?.Name == "TkFeiji") tankTargeted++;
            else aircraftTargeted++;
        }

        Assert.True(Luoji._luoji.guanka > 1, $"no tank killed in {frames / 60f:0.#} s");
        // The waves stay a threat: the ship also has aircraft nearest, not only the tank.
        Assert.True(aircraftTargeted > 0 && tankTargeted > 0, $"tank nearest {tankTargeted} frames, aircraft {aircraftTargeted}");
    }

    [Fact]
    public void Every_tank_spawn_point_lies_well_inside_the_ships_reach_of_its_revival_point()
    {
        Assert.All(EnemyScene.SpawnPoints, p => Assert.True(p.Length() < ShipScene.DetectionRadius * 0.6f, $"{p} is {p.Length():0} from (0, 0)"));
        Assert.Equal(AircraftScene.SpawnAnchor.X, AircraftScene.SpawnAnchor.Y);
        // The waves gather away from the revival point, so the tank can be the nearest enemy there.
        var middle = AircraftScene.Waypoints.Aggregate(Vector2.Zero, (a, b) => a + b) / AircraftScene.Waypoints.Length;
        Assert.True(middle.Length() > 250, $"the waypoints' middle {middle} is over the ship");
    }
}
