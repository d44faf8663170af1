/*
 * Measures the race tracks against their TrackLine, which gives position, heading, curvature and
 * width at a distance along the lap. The first tests compare walls, scenery and minimap with that
 * line. The others place the player's car on it by hand, hold the throttle key and compare speeds,
 * times or lost health. Every test starts its own match, and the driving tests wait until it is
 * under way before they move the car. Pose, velocity and health are set anew for each run, so that
 * one run does not colour the next.
 */
using System;
using System.Linq;
using System.Numerics;
using BrontalEngine.Core.Managers;
using Skarvel.Database.Missions;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Matches;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class TrackTests
{
    /// <summary>
    /// A level added here needs a TrackLine, a ground and a minimap picture, and its lap must have
    /// a straight after its first bend.
    /// </summary>
    public static TheoryData<LevelType> Tracks => [LevelType.Oval01_day, LevelType.Oval02_day, LevelType.EightTrack01_day];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_walls_enclose_the_road_and_leave_its_whole_width_free(LevelType level)
    {
        using var game = Matches.NewGame();
        game.StartMatch(level, opponents: 1);
        var (line, walls) = (LineOf(level), Layers.Mask(GameLayers.Default, GameLayers.IgnoreDamage));
        // Half the width less 0.15 m: on a road 16 m wide the outer checks run 7.85 m from the
        // middle.
        var lane = (line.Width / 2) - 0.15f;

        foreach (var distance in line.Every(1))
        {
            foreach (var offset in (float[])[-lane, 0, lane])
            {
                // Metre-long casts, one metre above the road, join end to end round the lap, so a
                // wall across any of the three paths is met.
                var (here, ahead) =
                    (line.At(distance, offset).Position + Vector3.UnitY, line.At(distance + 1, offset).Position + Vector3.UnitY);
                Assert.False(Casts.Line(here, ahead, out _, walls, triggers: false), $"A wall blocks the road at {here}.");
            }

            var point = line.At(distance);
            // Beyond 25 m from the world's origin a wall must stand within 0.15 m of the road's
            // edge, 8.15 m from the middle of a 16 m road. Nearer the origin, one within 150 m is
            // enough.
            var reach = point.Position.Length() < 25 ? 150 : (line.Width / 2) + 0.15f;
            foreach (var side in (Vector3[])[-point.Right, point.Right])
            {
                var from = point.Position + Vector3.UnitY;
                Assert.True(Casts.Line(from, from + (side * reach), out _, walls, triggers: false), $"The wall has a gap beside {from}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void No_scenery_stands_on_the_road_nor_do_the_stadium_and_the_podium(LevelType level)
    {
        const float kerb = 0.2f, camera = 5;
        using var game = Matches.NewGame();
        game.StartMatch(level, opponents: 1);
        var line = LineOf(level);
        var lap = line.Every(2).Select(distance => line.At(distance).Position.XZ()).ToArray();
        // Kept squared to compare with DistanceSquared. A 16 m road gives 7.3 squared, 53.29,
        // which leaves its outermost 0.7 m out of the check.
        var free = MathF.Pow((line.Width / 2) - 0.7f, 2);

        // Tests the vertices of static visuals, inactive ones included, so scenery that is
        // switched off in this match counts too. Vertices up to the kerb's height or from the
        // camera's height upward are let through.
        var intruders = Find.All<MeshVisual>(includeInactive: true).Where(visual => visual.IsStatic)
            .SelectMany(visual => visual.Mesh!.Positions.Select(point => visual.Transform.PointToWorld(point)))
            .Where(point => point.Y is > kerb and < camera).Distinct()
            .Where(point => Array.Exists(lap, middle => Vector2.DistanceSquared(middle, point.XZ()) < free));

        Assert.Empty(intruders);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_minimap_shows_the_track_where_its_arrows_go(LevelType level)
    {
        using var game = Matches.NewGame();
        var picture = game.StartMatch(level, opponents: 1).MinimapImage!.Texture;
        var (line, ground) = (LineOf(level), WorldManager.Instance.Ground!.Bounds);

        // The road is opaque, and the plate around it is not quite.
        Assert.All(line.Every(20), distance => Assert.Equal(byte.MaxValue, AlphaAt(line.At(distance).Position)));
        Assert.InRange(AlphaAt(new Vector3(70, 0, 0)), 1, byte.MaxValue - 1);

        int AlphaAt(Vector3 place)
        {
            // Maps the ground's bounds onto the picture: columns grow with X, and row 0 lies at
            // the largest Z. With a ground from -100 to 100 and 512 columns, X of 0 gives column
            // 256.
            var (x, y) =
                ((place.X - ground.Min.X) / ground.Size.X * picture.Width, (ground.Max.Z - place.Z) / ground.Size.Z * picture.Height);
            // Pixels take four bytes each, alpha last. Both coordinates are cut to whole numbers
            // before the row is multiplied, or a fraction of a row would shift the column. The
            // place must lie inside the ground's bounds.
            return picture.Pixels[(4 * (((int)y * picture.Width) + (int)x)) + 3];
        }
    }

    [Fact]
    public void A_car_that_grazes_the_barrier_slides_on_without_catching_on_its_seams()
    {
        using var game = Matches.NewGame();
        var (mode, line) = (game.StartMatch(LevelType.Oval01_day, opponents: 0), TrackLines.Oval01);
        var (car, body) = (mode.PlayerCar!, mode.PlayerCar!.Get<Body>()!);
        game.RunUntil(() => mode.IsUnderWay);
        InputFeed.SetKey(Key.Up, down: true);

        // Starts only in bends, 7 m off the middle and turned 14 degrees from the road's heading.
        foreach (var start in line.Every(14).Select(distance => line.At(distance, offset: 7)).Where(point => point.Curvature != 0))
        {
            car.VehicleDamage.SetHealth(100);
            (car.Transform.Position, car.Transform.Euler) = (start.Position, Vector3.UnitY * (start.Yaw + 14));
            (body.Velocity, body.AngularVelocity) = (car.Transform.Forward * 27, Vector3.Zero);
            game.RunFrames(50);

            Assert.True(body.Velocity.Length() > 15, $"The car caught on the barrier at {car.Transform.Position}.");
        }
    }

    /// <summary>
    /// The same car at the same speed on a straight, once down the middle and once steered into a barrier: the garage's tip says that
    /// walls cost speed, so leaning on one must lose much more than steering alone does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void Scraping_along_a_barrier_costs_speed(LevelType level)
    {
        using var game = Matches.NewGame();
        var (mode, line) = (game.StartMatch(level, opponents: 0), LineOf(level));
        var (car, body) = (mode.PlayerCar!, mode.PlayerCar!.Get<Body>()!);
        game.RunUntil(() => mode.IsUnderWay);
        var bend = line.Every(1).First(distance => line.At(distance).Curvature != 0);
        // The first straight metre after the first bend, and 8 m more: a bend from 40 m that ends
        // in a straight at 100 m gives 108.
        var straight = line.Every(1).First(distance => distance > bend && line.At(distance).Curvature == 0) + 8;
        InputFeed.SetKey(Key.Up, down: true);

        var clean = Run(offset: 0, turn: 0, steer: false);
        var scraped = Run(offset: (line.Width / 2) - 1.4f, turn: 3, steer: true);

        Assert.True(scraped < clean - 6, $"Along the barrier {scraped:0.0} m/s, down the middle {clean:0.0} m/s.");

        float Run(float offset, float turn, bool steer)
        {
            var start = line.At(straight, offset);
            car.VehicleDamage.SetHealth(1000);
            (car.Transform.Position, car.Transform.Euler) = (start.Position + (Vector3.UnitY * 0.3f), Vector3.UnitY * (start.Yaw + turn));
            (body.Velocity, body.AngularVelocity) = (car.Transform.Forward * 24, Vector3.Zero);
            InputFeed.SetKey(Key.Right, steer);
            game.RunFor(2);
            InputFeed.SetKey(Key.Right, down: false);
            // Only speed along the road's heading at the start counts, so sliding sideways or
            // turning round earns nothing.
            return Vector3.Dot(body.Velocity, start.Forward);
        }
    }

    /// <summary>
    /// From the straight before each bend, the same car at the same speed: once only held at full throttle, so that the outer barrier
    /// turns it, and once steered after a point on the middle of the road ahead. Whoever lets the wall do the steering must come out of
    /// the bend later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void Letting_the_barrier_steer_round_a_bend_is_slower_than_steering(LevelType level)
    {
        // Metres before and after the bend, metres to the point aimed at, and the angle to it
        // within which neither steering key is held.
        const float runUp = 30, beyond = 30, lookahead = 18, slack = 2;
        using var game = Matches.NewGame();
        var (mode, line) = (game.StartMatch(level, opponents: 0), LineOf(level));
        var (car, body) = (mode.PlayerCar!, mode.PlayerCar!.Get<Body>()!);
        game.RunUntil(() => mode.IsUnderWay);
        // Kept as an array because the steered run searches it on each check for the metre nearest
        // the car.
        var distances = line.Every(1).ToArray();

        foreach (var bend in BendsOf(line))
        {
            var (steered, held) = (Through(bend, steers: true), Through(bend, steers: false));

            Assert.True(held > steered + 0.5f, $"Round the bend from {bend.From:0} m: steered {steered:0.0} s, held on the wall {held:0.0} s.");
        }

        float Through((float From, float To) bend, bool steers)
        {
            // A bend that begins 10 m into the lap asks for the point at -20, so the line must
            // accept distances outside the lap.
            var (start, end) = (line.At(bend.From - runUp), line.At(bend.To + beyond));
            car.VehicleDamage.SetHealth(1000);
            (car.Transform.Position, car.Transform.Euler) = (start.Position + (Vector3.UnitY * 0.3f), Vector3.UnitY * start.Yaw);
            (body.Velocity, body.AngularVelocity) = (car.Transform.Forward * 22, Vector3.Zero);
            InputFeed.SetKey(Key.Up, down: true);
            var began = Clock.Time;

            // A car that stands stuck against the wall is slower than any.
            var isThrough = game.TryRunUntil(() =>
            {
                var position = car.Transform.Position;
                if (steers)
                {
                    var here = distances.MinBy(distance => Vector3.DistanceSquared(line.At(distance).Position, position));
                    var aim = line.At(here + lookahead).Position - position;
                    var angle = Vectors.SignedAngle(car.Transform.Forward with { Y = 0 }, aim with { Y = 0 }, Vector3.UnitY);
                    InputFeed.SetKey(Key.Right, angle > slack);
                    InputFeed.SetKey(Key.Left, angle < -slack);
                }

                // The car is through once it has passed the end point along the road's heading
                // there. The distance limit keeps other stretches of the lap, which may also lie
                // ahead of that plane, from counting.
                return Vector3.Dot(position - end.Position, end.Forward) > 0 && Vector3.Distance(position, end.Position) < line.Width;
            }, timeoutSeconds: 40);
            // The last steering step may have left a key down, which would steer the next run,
            // held or steered.
            InputFeed.SetKey(Key.Right, down: false);
            InputFeed.SetKey(Key.Left, down: false);
            Assert.True(isThrough || !steers, $"The steered car did not get round the bend from {bend.From:0} m.");
            // A held run that times out counts as infinitely slow, so the comparison passes; a
            // steered one has already failed above.
            return isThrough ? (float)(Clock.Time - began) : float.PositiveInfinity;
        }
    }

    [Fact]
    public void Walls_of_the_figure_of_eight_hurt_no_more_than_the_ovals()
    {
        var (oval, eight) = (WallDamage(LevelType.Oval01_day), WallDamage(LevelType.EightTrack01_day));

        Assert.True(eight <= oval, $"The figure of eight's walls took {eight:0.0} health a run, the oval's {oval:0.0}.");
    }

    /// <summary>The health that a car loses on average, driven flat out at the barriers all round a lap and at a few angles.</summary>
    private static float WallDamage(LevelType level)
    {
        using var game = Matches.NewGame();
        var (mode, line) = (game.StartMatch(level, opponents: 0), LineOf(level));
        var (car, body) = (mode.PlayerCar!, mode.PlayerCar!.Get<Body>()!);
        game.RunUntil(() => mode.IsUnderWay);
        InputFeed.SetKey(Key.Up, down: true);
        var (lost, runs) = (0f, 0);
        foreach (var distance in line.Every(20))
        {
            foreach (var angle in (float[])[-25, -10, 10, 25])
            {
                // The car starts 3 m off the middle, on the side that the angle's sign gives: -25
                // starts at -3, and 10 at 3.
                var start = line.At(distance, offset: MathF.Sign(angle) * 3);
                car.VehicleDamage.SetHealth(car.VehicleDamage.MaxHealth);
                (car.Transform.Position, car.Transform.Euler) = (start.Position + (Vector3.UnitY * 0.3f), Vector3.UnitY * (start.Yaw + angle));
                (body.Velocity, body.AngularVelocity) = (car.Transform.Forward * 24, Vector3.Zero);
                game.RunFor(2);
                lost += car.VehicleDamage.MaxHealth - car.VehicleDamage.Health;
                runs++;
            }
        }

        // An average per run, since a longer lap has more starting points and its sum alone would
        // be larger.
        return lost / runs;
    }

    private static TrackLine LineOf(LevelType level) => TrackLines.Of(level)!;

    /// <summary>The stretches of a lap that turn one way, as metres past the finish line.</summary>
    private static (float From, float To)[] BendsOf(TrackLine line)
    {
        // Reduces each metre to -1, 0 or 1, so a bend whose curvature varies stays one stretch
        // until it straightens or turns the other way.
        var turns = line.Every(1).Select(distance => (Distance: distance, Turn: MathF.Sign(line.At(distance).Curvature))).ToArray();
        // A stretch starts where the sign is not 0 and differs from the metre before. Signs 0, 1,
        // 1, -1, 0 from metre 0 give 1 to 2 and 3 to 3. The scan does not wrap, so a bend across
        // the finish line comes out as two.
        return [.. turns.Index().Where(pair => pair.Item.Turn != 0 && (pair.Index == 0 || turns[pair.Index - 1].Turn != pair.Item.Turn))
            .Select(pair => (pair.Item.Distance, turns.Skip(pair.Index).TakeWhile(next => next.Turn == pair.Item.Turn).Last().Distance))];
    }
}
