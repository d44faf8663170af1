using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using Tarnwick.AI.Agents.City;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content;
using Tarnwick.Content.City;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.World.Tests;

/// <summary>Town drivers see each other: they keep their distance and cross a junction one at a time.</summary>
public sealed class TrafficTests
{
    [Fact]
    public void A_town_driver_stops_short_of_a_car_standing_in_its_lane_and_nudges_past_it_only_after_a_while()
    {
        using var game = new TestGame(GameContent.Create, CityContent.SceneName);
        var streamer = ChunkStreamingManager.Instance;
        game.RunUntil(() => streamer.InitialChunksLoaded);
        game.RunFrames();
        TrafficManager.Instance.Enabled = false;

        // The player's car, at the start of a straight street, is handed to a town driver on its lane.
        var follower = WorldManager.Instance.MainPlayer!.Controllable!.Require<DerbyCar>();
        WorldManager.Instance.MainPlayer.ProcessInput = false;
        var lane = streamer.GetChunk(streamer.TargetPosOnRaster)!.Lanes
            .Where(lane => Rotations.Angle(lane.GetEntryNode()!.Rotation, follower.Transform.Rotation) < 10)
            .MinBy(lane => Vector3.Distance(lane.GetEntryNode()!.Position, follower.Transform.Position))!;
        var driver = follower.SceneObject.Add<CivilianCarAI>();
        driver.Lane = lane;
        driver.SetNodeIndex(Enumerable.Range(0, lane.NodeCount).First(i => lane.GetNode(i).Position.X > follower.Transform.Position.X + 5));

        var model = Library.LoadAll<DerbyCar>("City/Traffic").First();
        var standing = model.CreateCopy(follower.Transform.Position + (follower.Transform.Forward * 30), follower.Transform.Rotation);
        standing.BrakeInput = 1;

        game.RunUntil(() => follower.AbsSpeedKmh > 10);
        game.RunUntil(() => follower.AbsSpeedKmh < 0.5f);
        var gap = Vector3.Distance(follower.Transform.Position, standing.Transform.Position);
        Assert.InRange(gap, 5, 9);
        game.RunFor(driver.Patience - 1);
        Assert.Equal(gap, Vector3.Distance(follower.Transform.Position, standing.Transform.Position), tolerance: 0.3);
        Assert.Equal(standing.VehicleDamage!.MaxHealth, standing.VehicleDamage.Health);

        game.RunFor(3);
        Assert.True(Vector3.Distance(follower.Transform.Position, standing.Transform.Position) < gap - 0.5f, "The driver waits for ever.");
    }

    /// <summary>
    /// A lane is free again a few spawn ticks after its last car; one put down while that car still stood on the spawn point appeared
    /// inside it, and the two threw each other over and blocked the street. Here traffic spawns only on the two lanes of the
    /// player's street.
    /// </summary>
    [Fact]
    public void No_car_appears_where_another_still_stands_on_the_spawn_point()
    {
        using var game = new TestGame(GameContent.Create, CityContent.SceneName);
        var traffic = TrafficManager.Instance;
        (traffic.MinimumSpawnDistance, traffic.MaxCars, traffic.SpawnJobs.Single().SpawnMask) = (0, 2, [Vector3.Zero]);
        game.RunUntil(() => traffic.SpawnedCarCount == 2, timeoutSeconds: 60);
        var cars = traffic.SpawnedCars.ToList();
        foreach (var car in cars)
        {
            var driver = car.Require<CivilianCarAI>();
            driver.Enabled = false;
            car.Transform.SetPose(SpawnPoint(driver.Lane!) + (Vector3.UnitY * 0.6f), driver.Lane!.GetNode(0).Rotation);
            (car.Body.Velocity, car.BrakeInput) = (Vector3.Zero, 1);
        }

        traffic.MaxCars = 3;
        game.RunFor(traffic.CarSpawnInterval * 10);
        Assert.Equal(2, traffic.SpawnedCarCount);

        // Once the first car has moved on, its lane gets the next one.
        cars[0].Transform.Position += cars[0].Transform.Forward * 30;
        game.RunFor(traffic.CarSpawnInterval * 10);
        var third = Assert.Single(traffic.SpawnedCars, car => !cars.Contains(car));
        Assert.All(cars, car => Assert.True(Vector3.Distance(third.Transform.Position, car.Transform.Position) > traffic.SpawnClearance / 2));

        static Vector3 SpawnPoint(Lane lane) => (lane.GetNode(0).Position + lane.GetNode(1).Position) / 2;
    }

    [Fact]
    public void A_junction_lets_the_cars_across_in_the_order_they_came_and_forgets_one_that_went_away()
    {
        using var game = TestGame.With(_ => { });
        var junction = new SceneObject("Junction").Add<Intersection>();
        var (first, second, third) = (Driver("First"), Driver("Second"), Driver("Third"));

        Assert.True(junction.RequestPassage(first));
        Assert.False(junction.RequestPassage(second));
        Assert.False(junction.RequestPassage(third));
        Assert.True(junction.RequestPassage(first));

        junction.Leave(first);
        Assert.False(junction.RequestPassage(third));
        Assert.True(junction.RequestPassage(second));

        // A car pushed far from the junction, or taken away, gives up its place.
        second.Position = new Vector3(junction.Reach + 1, 0, 0);
        Assert.True(junction.RequestPassage(third));
        third.SceneObject.Destroy();
        game.RunFrames();
        Assert.True(junction.RequestPassage(first));

        Transform Driver(string name) => new SceneObject(name).Transform;
    }
}
