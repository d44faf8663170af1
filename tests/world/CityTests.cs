using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using Tarnwick.AI.Agents.City;
using Tarnwick.Cars.DerbyCars;
using Tarnwick.Content;
using Tarnwick.Content.City;
using Tarnwick.OpenWorld.Modes;
using Tarnwick.OpenWorld.Roads;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.OpenWorld.Traffic;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.World.Tests;

/// <summary>The shipped town, streamed in the window-less host.</summary>
public sealed class CityTests
{
    [Theory]
    [InlineData(44.9f, 0)]
    [InlineData(45, 90)]
    [InlineData(134, 90)]
    [InlineData(135, 180)]
    [InlineData(225, 270)]
    [InlineData(315, 360)]
    [InlineData(316, 0)]
    public void A_heading_snaps_to_a_look_direction(float heading, int look) =>
        Assert.Equal(look, ChunkStreamingManager.LookDirection(heading));

    [Fact]
    public void The_car_appears_once_the_chunks_around_the_start_have_loaded_and_stands_on_a_floor()
    {
        using var game = Town();
        var streamer = ChunkStreamingManager.Instance;
        game.RunFrames();
        var mode = Mode();
        Assert.Null(mode.PlayerCar);

        game.RunUntil(() => streamer.InitialChunksLoaded);
        game.RunFrames();
        var car = mode.PlayerCar!;
        var cell = streamer.Level.GetRasterPosition(car.Transform.Position);
        Assert.True(streamer.HasChunk(cell));
        Assert.Equal($"Chunk({cell.X:0}:{cell.Y:0})-index1", streamer.GetChunk(cell)!.ObjectName);
        Assert.Empty(streamer.PendingChunkSpawns);
        Assert.Null(Find.Named("Loading overlay"));

        game.RunFor(2);
        Assert.InRange(car.Transform.Position.Y, -0.5f, 1.5f);
        Assert.Single(Find.All<TownDriveGameMode>());
    }

    [Fact]
    public void A_new_target_elsewhere_counts_as_a_move_and_gets_its_floor_while_the_old_props_sleep()
    {
        using var game = Town();
        var streamer = ChunkStreamingManager.Instance;
        game.RunUntil(() => streamer.InitialChunksLoaded);
        var start = streamer.TargetPosOnRaster;
        var startChunk = streamer.GetChunk(start)!;
        Assert.Contains(startChunk.Props, prop => !prop.IsKinematic);

        streamer.TargetPlayer = false;
        var elsewhere = new SceneObject("Elsewhere").Transform;
        elsewhere.SetPose(streamer.Level.GetWorldPosition(new Vector2(4, 4)), WorldManager.Instance.MainPlayer!.GetTransform().Rotation);
        streamer.Target = elsewhere;
        game.RunFrames();

        Assert.Equal(new Vector2(4, 4), streamer.TargetPosOnRaster);
        Assert.Contains(new Vector2(4, 4), streamer.PendingChunkSpawns);
        Assert.NotNull(Find.Named("Managers/ChunkStreamingManager/Colliders/Collider_4_4"));
        Assert.All(startChunk.Props, prop => Assert.True(prop.IsKinematic));

        game.RunUntil(() => streamer.HasChunk(new Vector2(4, 4)));
        Assert.Contains(streamer.GetChunk(new Vector2(4, 4))!.Props, prop => !prop.IsKinematic);
    }

    [Fact]
    public void Traffic_keeps_left_on_its_lanes_and_clears_behind_the_player()
    {
        using var game = Town();
        var traffic = TrafficManager.Instance;
        game.RunUntil(() => traffic.SpawnedCarCount >= 3, timeoutSeconds: 60);
        game.RunFor(10);

        // Between lanes, at a junction, a car may face across its next lane for a moment.
        var cars = traffic.SpawnedCars.ToList();
        Assert.All(cars, car => Assert.InRange(car.AbsSpeedKmh, 0, 30));
        var along = cars.Count(car => car.Require<CivilianCarAI>() is { Enabled: true, Lane: { } lane } driver
            && Vector3.Dot(lane.GetNode(driver.LaneNodeIndex).Forward, car.Transform.Forward) > 0);
        Assert.True(along >= cars.Count * 0.8f, $"Only {along} of {cars.Count} cars drive along their lanes.");

        // Keeping left, a driver has the oncoming lane on the right.
        var nodes = Find.All<Lane>().SelectMany(lane => Enumerable.Range(0, lane.NodeCount).Select(lane.GetNode)).ToList();
        var sides = cars.Select(car => nodes
                .Where(node => Vector3.Dot(node.Forward, car.Transform.Forward) < -0.9f)
                .Where(node => Vector3.Distance(node.Position, car.Transform.Position) < 2 * LaneOffset + 2)
                .Select(node => Vector3.Dot(node.Position - car.Transform.Position, car.Transform.Right))
                .DefaultIfEmpty(float.NaN).MinBy(MathF.Abs))
            .Where(side => !float.IsNaN(side)).ToList();
        Assert.True(sides.Count >= 2, $"Only {sides.Count} cars drive beside an oncoming lane.");
        Assert.All(sides, side => Assert.True(side > LaneOffset, $"The oncoming lane lies {side:0.0} m to the right."));

        // Turned round, the player has the traffic behind: what is farther back than the cleanup's reach goes.
        var player = Mode().PlayerCar!;
        var removed = traffic.CarsRemoved;
        player.Transform.Rotation = Rotations.Yaw(180) * player.Transform.Rotation;
        game.RunFor(2);
        var manager = (ChunkTrafficManager)traffic;
        var behind = traffic.SpawnedCars.Where(car =>
            Vector3.Dot(car.Transform.Position - player.Transform.Position, player.Transform.Forward) < 0);
        Assert.True(traffic.CarsRemoved > removed, "No car behind the player was taken out of traffic.");
        Assert.All(behind, car => Assert.InRange(Vector3.Distance(car.Transform.Position, player.Transform.Position), 0, manager.MaxBehindDistance + 10));
        Assert.True(traffic.CarsRemoved + traffic.SpawnedCarCount == traffic.CarsSpawned);
    }

    /// <summary>
    /// With the arena's lock a tap of the key at town speed swung the car across the ten-metre street onto the pavement and into the
    /// shop fronts; in the town the lock at speed is small, so that a tap moves the car within its lane.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(45)]
    public void A_tap_of_the_steering_key_at_town_speed_keeps_the_car_in_its_lane(float speedKmh)
    {
        using var game = Town();
        game.RunUntil(() => ChunkStreamingManager.Instance.InitialChunksLoaded);
        game.RunFrames();
        var car = Mode().PlayerCar!;
        var lane = car.Transform.Position.Z;
        game.PressKey(Key.W);
        game.RunUntil(() => car.AbsSpeedKmh > speedKmh);
        game.PressKey(Key.A);
        game.RunFor(0.25f);
        game.ReleaseKey(Key.A);
        var widest = 0f;
        for (var t = 0f; t < 1.5f; t += 0.1f)
        {
            game.RunFor(0.1f);
            widest = MathF.Max(widest, MathF.Abs(car.Transform.Position.Z - lane));
        }

        Assert.True(car.AbsSpeedKmh > speedKmh - 5, "The car met something.");
        Assert.True(widest < LaneOffset, $"The car moved {widest:0.0} m across the street.");
    }

    /// <summary>
    /// From the start the street runs east to a cross; a driver who comes to it at a junction's pace and turns left on full lock
    /// goes round the corner building into the street to the north, on its own side.
    /// </summary>
    [Fact]
    public void A_left_turn_at_the_cross_on_full_lock_clears_the_corner()
    {
        using var game = Town();
        game.RunUntil(() => ChunkStreamingManager.Instance.InitialChunksLoaded);
        game.RunFrames();
        var car = Mode().PlayerCar!;
        var cross = new Vector3(400, 0, -100);
        Turn(game, car, 15, Key.A, Vector3.UnitZ, () => car.Transform.Position.X > cross.X - 9, () => car.Transform.Position.Z > cross.Z + 25);

        Assert.InRange(car.Transform.Position.X, cross.X - 5, cross.X);
    }

    /// <summary>
    /// The T west of the start, whose stem comes in from the east, taken at the traffic's pace: a driver who turns on full lock as the
    /// car enters the junction comes out on its own side of the street, right across the oncoming lane or left round the corner
    /// building, and at a low frame rate as at a smooth one. With a lock that fell to a few degrees by that pace, the car ran wide
    /// into the far side's buildings.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 13, 0.02)]
    [InlineData(Key.D, 8, 0.02)]
    [InlineData(Key.A, 13, 0.1)]
    [InlineData(Key.D, 8, 0.1)]
    public void A_turn_either_way_out_of_the_tee_at_town_speed_ends_on_its_own_side(Key key, float turnBefore, double frameSeconds)
    {
        using var game = Town();
        game.FrameSeconds = frameSeconds;
        var streamer = ChunkStreamingManager.Instance;
        TrafficManager.Instance.MaxCars = 0;
        game.RunUntil(() => streamer.InitialChunksLoaded);
        game.RunFrames();
        var car = Mode().PlayerCar!;
        var tee = new Vector3(100, 0, -300);
        car.Transform.SetPose(tee + new Vector3(50, 0.6f, -LaneOffset), Rotations.Yaw(270));
        car.Body.Velocity = Vector3.Zero;
        game.RunUntil(() => streamer.HasChunk(new Vector2(1, 3)) && streamer.HasChunk(new Vector2(2, 3)));
        game.RunFor(1);
        var away = key == Key.A ? -Vector3.UnitZ : Vector3.UnitZ;
        Turn(game, car, 25, key, away, () => car.Transform.Position.X < tee.X + turnBefore, () => MathF.Abs(car.Transform.Position.Z - tee.Z) > 25);

        // Keeping left, a car bound south runs east of the centre line, one bound north west of it.
        var side = (car.Transform.Position.X - tee.X) * away.Z;
        Assert.True(side is < 0 and > -2 * LaneOffset, $"The car came out {side:0.0} m from the centre line.");
        Assert.True(Vector3.Dot(car.Transform.Forward, away) > 0.95f);
    }

    /// <summary>
    /// Keeps the car at a pace, turns on full lock once it reaches the turning point, lets go when it heads the new way, and drives
    /// on until it is through.
    /// </summary>
    private static void Turn(TestGame game, DerbyCar car, float paceKmh, Key key, Vector3 heading, Func<bool> turnNow, Func<bool> through)
    {
        var turned = false;
        game.RunUntil(
            () =>
            {
                if (car.AbsSpeedKmh < paceKmh)
                {
                    game.PressKey(Key.W);
                }
                else
                {
                    game.ReleaseKey(Key.W);
                }

                if (!turned && turnNow())
                {
                    turned = true;
                    game.PressKey(key);
                }

                if (turned && Vector3.Dot(car.Transform.Forward, heading) > 0.97f)
                {
                    game.ReleaseKey(key);
                }

                return through();
            },
            timeoutSeconds: 60);
    }

    /// <summary>
    /// Searches measure to the lane object; one that stood anywhere but on its entry would send cars into the oncoming lane.
    /// </summary>
    [Fact]
    public void Every_lane_starts_where_it_stands_and_every_junction_turns_into_a_lane_that_leads_away()
    {
        using var game = Town();
        var kinds = Enumerable.Range(0, 8).Select(CityContent.ChunkScene).ToList();
        foreach (var name in kinds)
        {
            var load = Scenes.Load(name, additive: true);
            game.RunUntil(() => load.IsDone);
        }

        var chunks = Find.All<Chunk>(includeInactive: true);
        Assert.Equal(kinds.Count, chunks.Count(chunk => chunk.SceneObject.Scene!.Name.StartsWith("Chunk")));
        foreach (var lane in chunks.SelectMany(chunk => chunk.Lanes))
        {
            Assert.True(lane.NodeCount >= 2);
            Assert.True(Vector3.Distance(lane.Transform.Position, lane.GetEntryNode()!.Position) < 0.01f);
            if (lane.ConnectedIntersection is { } junction)
            {
                foreach (var road in junction.ConnectingRoads.Where(road => road != lane.Road))
                {
                    var next = road.GetClosestFacingLane(lane.GetExitNode()!, 100);
                    Assert.NotNull(next);
                    Assert.True(Vector3.Distance(next.GetEntryNode()!.Position, lane.GetExitNode()!.Position) < 20,
                        "A junction sends cars to the far end of an oncoming lane.");
                }
            }
        }
    }

    /// <summary>
    /// Beyond a gap between buildings or over an open green lies a chunk that nothing streams, and the car would stand in a void.
    /// From every node of every lane, whichever way a car sets off, it meets a wall or leaves by a street.
    /// </summary>
    [Fact]
    public void No_way_leads_off_the_streets_but_the_streets_themselves()
    {
        using var game = Town();
        var metadata = ChunkStreamingManager.Instance.Level.ChunkMetadataDB.ChunkMetaData;
        for (var kind = 0; kind < metadata.Count; kind++)
        {
            var load = Scenes.Load(CityContent.ChunkScene(kind), additive: true);
            game.RunUntil(() => load.IsDone);
            var chunk = Find.All<Chunk>(includeInactive: true).Single(chunk => chunk.SceneObject.Scene!.Name == CityContent.ChunkScene(kind));
            chunk.SetPosition(Vector3.Zero);
            chunk.SetEnvironmentPhysicsEnabled(true);
            var openings = metadata[kind].Connections;
            // Along the seam itself the rows of two chunks meet, a hair apart.
            var nodes = chunk.Lanes.SelectMany(lane => Enumerable.Range(0, lane.NodeCount).Select(lane.GetNode))
                .Where(node => MathF.Max(MathF.Abs(node.Position.X), MathF.Abs(node.Position.Z)) < 49);
            foreach (var node in nodes)
            {
                for (var heading = 0; heading < 360; heading += 15)
                {
                    var from = node.Position with { Y = 1 };
                    var way = Rotations.Yaw(heading).Rotate(Vector3.UnitZ);
                    var toEdge = MathF.Min(Reach(from.X, way.X), Reach(from.Z, way.Z));
                    // A gap narrower than a metre, such as the one between two houses of a row, lets no car through.
                    if (Casts.Capsule(from, from + (Vector3.UnitY * 0.2f), 0.5f, way, out _, toEdge, triggers: false))
                    {
                        continue;
                    }

                    var exit = from + (way * toEdge);
                    Assert.True(openings.Any(open => IsThrough(open, exit)), $"{metadata[kind].Name}: from {from} heading {heading} leads out at {exit}.");
                }
            }

            chunk.SceneObject.Destroy();
            game.RunFrames();
        }

        static float Reach(float at, float way) => way > 1e-4f ? (50 - at) / way : way < -1e-4f ? (-50 - at) / way : float.MaxValue;

        // A street leaves by the edge, into the next chunk's street or the row of buildings, twelve metres deep, that lines it.
        static bool IsThrough(Vector2 open, Vector3 exit) => open.X != 0
            ? MathF.Abs(exit.X - (50 * open.X)) < 0.01f && MathF.Abs(exit.Z) < 21
            : MathF.Abs(exit.Z - (50 * open.Y)) < 0.01f && MathF.Abs(exit.X) < 21;
    }

    [Fact]
    public void A_cell_whose_chunk_failed_to_load_keeps_one_placeholder_however_often_it_is_queued()
    {
        using var game = new TestGame(
            () =>
            {
                var catalogue = GameContent.Create();
                catalogue.Scene(CityContent.ChunkScene(1), _ => { });
                return catalogue;
            },
            CityContent.SceneName);
        var streamer = ChunkStreamingManager.Instance;
        game.RunUntil(() => streamer.InitialChunksLoaded);
        Assert.Contains("Unable to find chunk in scene \"Chunk1\".", game.TakeErrors());
        var start = streamer.TargetPosOnRaster;

        streamer.TargetPlayer = false;
        var target = WorldManager.Instance.MainPlayer!.GetTransform();
        for (var turn = 0; turn < 4; turn++)
        {
            target.Rotation = Rotations.Yaw(90 * turn);
            streamer.Target = target;
            game.RunFor(1);
        }

        var placeholders = Find.All<Transform>().Count(found => found.ObjectName == $"Collider_{start.X:0}_{start.Y:0}" && found.SceneObject.Exists());
        Assert.Equal(1, placeholders);
        game.TakeErrors();
    }

    [Fact]
    public void A_wreck_leaves_the_traffic_for_good_while_an_unharmed_car_goes_back_to_its_pool_forgetting_its_lane()
    {
        using var game = Town();
        var traffic = TrafficManager.Instance;
        Assert.True(traffic.PoolVehicles);
        game.RunUntil(() => traffic.SpawnedCarCount >= 2, timeoutSeconds: 60);
        var (harmed, whole) = (traffic.SpawnedCars.First(), traffic.SpawnedCars.Skip(1).First());
        harmed.VehicleDamage!.Break();
        foreach (var car in (DerbyCar[])[harmed, whole])
        {
            car.Transform.Position += new Vector3(0, -5, 0);
        }

        game.RunUntil(() => !traffic.SpawnedCars.Contains(harmed) && !traffic.SpawnedCars.Contains(whole));
        game.RunFrames();
        Assert.False(harmed.Exists());
        Assert.True(whole.Exists() && !whole.SceneObject.IsLive);

        // A pooled car that still knew its lane would keep the chunk of that lane alive long after the streamer dropped it.
        Assert.Null(whole.Require<CivilianCarAI>().Lane);
    }

    /// <summary>
    /// The street that the car starts in arrives with the car under it, and its lamps and bus stop are switched on in the frame in
    /// which the chunk is set in place: they flew off across the town at the speed of that move, and the street stood bare.
    /// </summary>
    [Fact]
    public void The_furniture_of_the_start_street_stands_where_it_was_set_and_at_rest()
    {
        using var game = Town();
        TrafficManager.Instance.MaxCars = 0;
        var streamer = ChunkStreamingManager.Instance;
        game.RunUntil(() => streamer.InitialChunksLoaded);
        game.RunFor(2);

        var chunk = streamer.GetChunk(streamer.TargetPosOnRaster)!;
        var middle = streamer.Level.GetWorldPosition(streamer.TargetPosOnRaster);
        var props = chunk.Props.Where(prop => !prop.IsKinematic).ToList();
        Assert.NotEmpty(props);
        Assert.All(props, prop =>
        {
            var at = prop.Transform.Position - middle;
            Assert.True(MathF.Abs(at.X) < 50 && MathF.Abs(at.Z) < 50 && MathF.Abs(at.Y) < 0.5f, $"{prop.ObjectName} stands at {at} from the middle.");
            Assert.True(prop.Velocity.Length() < 0.1f && prop.Transform.Up.Y > 0.99f, $"{prop.ObjectName} moves or leans.");
        });
    }

    /// <summary>
    /// A car on the pavement along the shops drives on past every lamp into the next street. Lamps at the back of the pavement were
    /// pinned against the houses by a car driving along them, and held it there.
    /// </summary>
    [Fact]
    public void A_car_on_the_pavement_drives_along_the_shops_past_every_lamp()
    {
        using var game = Town();
        var car = AloneInTown(game);
        car.VehicleDamage!.IsInvincible = true;
        var start = new Vector3(160, 0.6f, -108);
        Place(game, car, start, Rotations.Yaw(90));

        game.PressKey(Key.W);
        game.TryRunUntil(() => car.Transform.Position.X > start.X + 120, 30);
        game.ReleaseKey(Key.W);
        Assert.True(car.Transform.Position.X > start.X + 120, $"The car stood at {car.Transform.Position}.");
    }

    /// <summary>
    /// A player who drifts onto the pavement holds the throttle and drives on past the shops. The car stood dead beside the houses,
    /// its corner caught in the slit between two of them or at the seam between two chunks, where the front looks flat; the parked
    /// cars and a hedge closed the pavement by their bay; and the box that kept the camera out of an awning stopped what it touched.
    /// </summary>
    [Fact]
    public void A_car_held_at_full_throttle_along_the_pavements_of_the_start_street_never_stands_and_touches_only_what_is_drawn()
    {
        using var game = Town();
        var car = AloneInTown(game);
        car.VehicleDamage!.IsInvincible = true;
        var streamer = ChunkStreamingManager.Instance;
        var drive = new PavementDrive(game, car);
        for (var column = 1; column <= 6; column++)
        {
            // On the street near the cell's middle: the bends at either end leave it by the edge toward the others.
            var cell = new Vector2(column, 1);
            Place(game, car, new Vector3(Math.Clamp(column * 100, 147, 553), 0.6f, -100), Rotations.Yaw(90));
            game.RunUntil(() => streamer.HasChunk(cell));
            drive.DriveChunk(streamer.GetChunk(cell)!);
        }

        Assert.True(drive.Stops.Count == 0, string.Join("\n", drive.Stops));
        Assert.True(drive.InvisibleContacts.Count == 0, string.Join("\n", drive.InvisibleContacts));
    }

    /// <summary>
    /// Along the shops, close to the houses, the chase camera neither sits in an awning nor looks at the car through one. A box
    /// that kept it out of them pulled it in along its sight line into the car's boot, and without one it looked down through the
    /// cloth; the awnings now hang above it.
    /// </summary>
    [Fact]
    public void The_chase_camera_sees_the_car_driving_under_the_awnings_and_sits_in_none_of_them()
    {
        using var game = Town();
        var car = AloneInTown(game);
        car.VehicleDamage!.IsInvincible = true;
        var streamer = ChunkStreamingManager.Instance;
        var middle = streamer.Level.GetWorldPosition(streamer.TargetPosOnRaster);
        var houses = middle.Z - 9;
        Place(game, car, new Vector3(middle.X - 45, 0.6f, houses + 1.05f), Rotations.Yaw(90));

        game.PressKey(Key.W);
        var (frames, clear, hidden, inside) = (0, 0, 0, 0);
        for (; frames < 250 && car.Transform.Position.X < middle.X + 45; frames++)
        {
            // Held along the houses at a town pace, as close as a player who steers against them.
            var drift = car.Transform.Position.Z - (houses + 1.05f) + (car.Transform.Forward.Z * 4);
            (drift > 0 ? (Action<Key>)game.PressKey : game.ReleaseKey)(Key.D);
            (drift < 0 ? (Action<Key>)game.PressKey : game.ReleaseKey)(Key.A);
            (car.AbsSpeedKmh < 25 ? (Action<Key>)game.PressKey : game.ReleaseKey)(Key.W);
            game.RunFrames();
            var camera = SceneCamera.Main!.Transform.Position;
            var roof = car.Transform.Position + (Vector3.UnitY * 1.6f);
            clear += Vector3.Distance(camera, roof) > 4 ? 1 : 0;
            hidden += Drawn.Crosses(camera, roof) ? 1 : 0;
            inside += Drawn.DistanceTo(camera) < 0.2f ? 1 : 0;
        }

        Assert.True(car.Transform.Position.X > middle.X + 30, $"The car stood at {car.Transform.Position}.");
        Assert.True(clear == frames, $"The camera came within 4 m of the car's roof in {frames - clear} of {frames} frames.");
        Assert.Equal(0, hidden);
        Assert.Equal(0, inside);
    }

    /// <summary>Metres from the centre line to a lane: a car moved farther across has left its lane.</summary>
    private const float LaneOffset = 2.5f;

    private static TestGame Town() => new(GameContent.Create, CityContent.SceneName);

    /// <summary>The player's car once the town around it has loaded, with no traffic to meet.</summary>
    private static DerbyCar AloneInTown(TestGame game)
    {
        TrafficManager.Instance.MaxCars = 0;
        game.RunUntil(() => ChunkStreamingManager.Instance.InitialChunksLoaded);
        game.RunFrames();
        return Mode().PlayerCar!;
    }

    /// <summary>Sets the car down at a pose and lets it settle there for a second.</summary>
    private static void Place(TestGame game, DerbyCar car, Vector3 at, Quaternion facing)
    {
        car.Transform.SetPose(at, facing);
        car.Body.Velocity = Vector3.Zero;
        game.RunFor(1);
    }

    private static TownDriveGameMode Mode() => Find.First<TownDriveGameMode>()!;
}
