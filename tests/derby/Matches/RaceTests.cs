/*
 * Checks the derby race mode: laps and gates, rankings, wrecks, respawns and the starting camera.
 * Apart from the first test, which drives a whole race, the tests take a race from Start and then
 * trigger events by hand, by reporting cars at checkpoints or breaking them. Results are read from
 * the mode's rankings, its race info and the HUD. The order of those calls matters, since gates
 * count only in sequence and wrecks rank by when they happened.
 */
using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using Skarvel.Database.Missions;
using Tarnwick.AI.Agents.Derby.Racing;
using Tarnwick.Content.Matches;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class RaceTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_race_is_driven_to_its_end_and_the_players_car_drives_on()
    {
        var race = (DerbyRaceGameMode)game.StartMatch(LevelType.Oval01_day, opponents: 2);

        Assert.True(game.PlayMatch());
        // These seconds come after the finish, so the enabled AI and the speed checked below show
        // that the player's car is driven on and doesn't stop at the line.
        game.RunFor(3);

        var laps = race.GetRaceInfo(race.PlayerCar)!.LapTimes;
        Assert.Equal((3, GameOverCause.None), (laps.Count, race.GameOverCause));
        Assert.All(laps, seconds => Assert.InRange(seconds, 20, 70));
        // The lap display must stop at 3 of 3 and not count on to a fourth lap while the car keeps
        // driving.
        Assert.Equal((3, 3), (race.HudDerby!.Lap, race.HudDerby.TotalLaps));
        Assert.True(race.PlayerCar!.Require<DerbyRacingCarAI>().Enabled && race.PlayerCar.SpeedKmh > 20);
    }

    [Fact]
    public void A_race_of_no_laps_ends_after_one_and_only_gates_in_order_count()
    {
        Matches.Describe(LevelType.Oval02_day).SetLaps(0);
        var race = Start(LevelType.Oval02_day);
        var gates = race.CheckpointsRoot.AllInChildren<Checkpoint>();

        // The last gate is reported first, out of turn, and must not finish the race. The pass
        // through the gates in order then does, and one lap is enough although the laps were set
        // to 0.
        race.OnCarEnteredCheckpoint(race.PlayerCar!, gates[^1]);
        Assert.False(race.HasFinished);
        gates.ForEach(gate => race.OnCarEnteredCheckpoint(race.PlayerCar!, gate));

        Assert.Equal((true, 1), (race.HasFinished, race.PlayerPosition));
    }

    [Fact]
    public void A_wrecked_player_ranks_behind_those_still_racing_and_ahead_of_earlier_wrecks()
    {
        var race = Start(LevelType.EightTrack01_day);
        var cars = race.SpawnedCars;

        cars[1].VehicleDamage!.Break();
        race.PlayerCar!.VehicleDamage.Break();

        // The player is car 5, the last spawned. He was wrecked after car 1, so he ranks ahead of
        // it, and both come after the four still racing.
        Assert.Equal([0, 2, 3, 4, 5, 1], race.Rankings.Select(car => cars.IndexOf(car)));
    }

    [Fact]
    public void A_wrecked_bot_is_towed_off_the_road_out_of_sight_and_keeps_its_place_in_the_rankings()
    {
        var race = Start(LevelType.Oval01_day);
        var (ahead, behind) = (race.SpawnedCars[0], race.SpawnedCars[1]);
        var camera = CameraManager.Instance.CameraInterface!.Camera;
        // The forward direction is flattened before it is scaled, so the wreck lies 20 m ahead at
        // the camera's height. The next assertion makes sure that it really is in front of the
        // camera.
        ahead.Transform.Position = camera.Transform.Position + (20 * camera.Transform.Forward with { Y = 0 });
        Assert.True(camera.WorldToViewport(ahead.Transform.Position).Z > 0);

        ahead.VehicleDamage!.Break();
        behind.VehicleDamage!.Break();
        behind.Transform.Position = camera.Transform.Position - (20 * camera.Transform.Forward);
        // Half a second before the delay is over both wrecks must remain. One second later, half a
        // second past it, only the one behind the camera has gone.
        game.RunFor(race.WreckClearDelay - 0.5);
        Assert.True(ahead.SceneObject.Active && behind.SceneObject.Active);

        game.RunFor(1);
        Assert.True(ahead.SceneObject.Active);
        Assert.False(behind.SceneObject.Active);

        // Together with the waits above this comes to LongestWreckSeconds plus half a second,
        // after which a wreck goes even in full view.
        game.RunFor(race.LongestWreckSeconds - race.WreckClearDelay);
        Assert.False(ahead.SceneObject.Active);
        race.PlayerCar!.VehicleDamage.Break();
        // The car that broke first is last, even though both are inactive by now, so clearing a
        // wreck must not drop it from the rankings. The player broke after them and stands ahead
        // of both.
        Assert.Equal([behind, ahead], race.Rankings.TakeLast(2));
    }

    [Fact]
    public void A_car_respawns_at_the_gate_it_passed_last_and_the_place_shown_follows_the_progress()
    {
        var race = Start(LevelType.Oval01_day);
        var (gates, rival) = (race.CheckpointsRoot.AllInChildren<Checkpoint>(), race.SpawnedCars[0]);
        Assert.Equal("1", race.HudDerby!.TextRacePosition.Text);
        // Three gates put the rival ahead of the player, who has passed none, so his place goes
        // from 1 to 2. The last gate passed is gates[2], where the rival must reappear.
        gates.Take(3).ToList().ForEach(gate => race.OnCarEnteredCheckpoint(rival, gate));

        race.RespawnCar(rival);
        game.RunFor(0.6);

        Assert.True(Vector3.Distance(gates[2].Transform.Position, rival.Transform.Position) < 2);
        Assert.Equal("2", race.HudDerby.TextRacePosition.Text);
    }

    /// <summary>The figure of eight crosses itself at the middle of the ground, where the other road's cars come through.</summary>
    [Fact]
    public void On_the_figure_of_eight_a_car_respawns_on_the_road_clear_of_the_crossing_facing_the_way_round()
    {
        var race = Start(LevelType.EightTrack01_day);
        var (car, line) = (race.PlayerCar!, TrackLines.Eight01);
        var gates = race.CheckpointsRoot.AllInChildren<Checkpoint>().Count;

        // Setting Checkpoint directly tries each gate as the respawn place without driving there,
        // as a single badly placed gate would put a car into crossing traffic.
        foreach (var next in Enumerable.Range(0, gates))
        {
            race.GetRaceInfo(car)!.Checkpoint = next;
            race.RespawnCar(car);

            var place = car.Transform.Position;
            // The nearest of the points taken along the track line gives the road's direction at
            // the car. A dot product above 0.95 allows about 18 degrees off it and rules out
            // facing the wrong way.
            var road = line.Every(1).Select(distance => line.At(distance)).MinBy(point => Vector3.DistanceSquared(point.Position, place));
            // The crossing is at the origin, so the length of the position without its height is
            // the distance from it.
            var fromCrossing = (place with { Y = 0 }).Length();
            Assert.True(fromCrossing > 30, $"Respawned {fromCrossing:0} m from the crossing.");
            Assert.True(Vector3.Dot(car.Transform.Forward, road.Forward) > 0.95f);
        }
    }

    /// <summary>From behind the player's car on the grid the camera looks over its roof, and no car of the grid stands where it is.</summary>
    [Theory]
    [InlineData(LevelType.Oval01_day)]
    [InlineData(LevelType.Oval02_day)]
    [InlineData(LevelType.EightTrack01_day)]
    public void At_the_start_the_chase_camera_stands_clear_of_the_cars_on_the_grid(LevelType level)
    {
        const float clearance = 1.5f;
        // Half the width and half the length of the box taken for a car, 1.9 m by 4.6 m.
        var halfCar = new Vector2(0.95f, 2.3f);
        var race = Start(level);
        var camera = CameraManager.Instance.CameraInterface!.Camera.Transform.Position;

        foreach (var car in race.SpawnedCars.Where(car => car != race.PlayerCar))
        {
            var offset = camera - car.Transform.Position;
            var (across, along) = (Vector3.Dot(offset, car.Transform.Right), Vector3.Dot(offset, car.Transform.Forward));
            // The larger overhang decides, as being clear on one axis is enough. A camera 2 m to
            // the side and 5 m along gives 1.05 and 2.7, so it counts as 2.7 m clear; inside the
            // box the value is negative.
            var outside = MathF.Max(MathF.Abs(across) - halfCar.X, MathF.Abs(along) - halfCar.Y);
            Assert.True(outside > clearance, $"The camera is {outside:0.0} m from the car {race.SpawnedCars.IndexOf(car)}.");
        }
    }

    /// <summary>
    /// Starts the match with its default field and returns what ReachMatch gives; the cast fails
    /// the test if the level doesn't run as a race.
    /// </summary>
    private DerbyRaceGameMode Start(LevelType level)
    {
        game.StartMatch(level);
        return (DerbyRaceGameMode)game.ReachMatch();
    }
}
