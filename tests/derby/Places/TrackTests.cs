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
    public static TheoryData<LevelType> Tracks => [LevelType.Oval01_day, LevelType.Oval02_day, LevelType.EightTrack01_day];

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_walls_enclose_the_road_and_leave_its_whole_width_free(LevelType level)
    {
        using var game = Matches.NewGame();
        game.StartMatch(level, opponents: 1);
        var (line, walls) = (LineOf(level), 1 << Layers.Find(GameLayers.Default));
        var lane = (line.Width / 2) - 0.15f;

        foreach (var distance in line.Every(1))
        {
            foreach (var offset in (float[])[-lane, 0, lane])
            {
                var (here, ahead) =
                    (line.At(distance, offset).Position + Vector3.UnitY, line.At(distance + 1, offset).Position + Vector3.UnitY);
                Assert.False(Casts.Line(here, ahead, out _, walls, triggers: false), $"A wall blocks the road at {here}.");
            }

            var point = line.At(distance);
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
        var free = MathF.Pow((line.Width / 2) - 0.7f, 2);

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
            var (x, y) =
                ((place.X - ground.Min.X) / ground.Size.X * picture.Width, (ground.Max.Z - place.Z) / ground.Size.Z * picture.Height);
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

        foreach (var start in line.Every(14).Select(distance => line.At(distance, offset: 7)).Where(point => point.Curvature != 0))
        {
            car.VehicleDamage.SetHealth(100);
            (car.Transform.Position, car.Transform.Euler) = (start.Position, Vector3.UnitY * (start.Yaw + 14));
            (body.Velocity, body.AngularVelocity) = (car.Transform.Forward * 27, Vector3.Zero);
            game.RunFrames(50);

            Assert.True(body.Velocity.Length() > 15, $"The car caught on the barrier at {car.Transform.Position}.");
        }
    }

    private static TrackLine LineOf(LevelType level) => TrackLines.Of(level)!;
}
