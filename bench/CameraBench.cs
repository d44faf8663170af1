using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using BrontalEngine.Camera;
using BrontalEngine.Camera.CameraControllers;
using BrontalEngine.Core;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Career;
using Skarvel.Gameplay.Missions;
using Tarnwick.AI.Agents.Base;
using Tarnwick.Content.Career;
using Tarnwick.Content.Framework;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Management;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// Rams the standing player from every side, against a wall and under a pile-up, and plays a few whole matches, following the chase
/// camera: how far it strays from its resting place behind and above the car (pulled in or lifted; its heading may lag a spin), the
/// longest stretch for which it is out of place or more than 30 degrees off the car's heading, and whether it ever enters a car, or
/// a wall or building (its near plane walled off from the car). In every arena the player is also parked all round the wall, beside,
/// backing onto and facing it, by every stand and building, and plays a whole match. ONLY, when set, names the cases to run.
/// With WINDOW=1 the tours of the walls play in the real window, and SHOTS names a folder for pictures of them.
/// </summary>
internal static class CameraBench
{
    private const LevelType Arena = LevelType.ArenaSquare1_day;

    /// <summary>Metres a second at which a rammer arrives, about 50 km/h.</summary>
    private const float RamSpeed = 14;

    private const float RunUp = 16;
    private const float SecondsAfterContact = 4;
    private const float BrawlSeconds = 120;

    /// <summary>Metres from its resting place at its own heading up to which the camera counts as at rest.</summary>
    private const float Tolerance = 1;

    /// <summary>Degrees between the camera's heading and the car's up to which the camera counts as behind the car.</summary>
    private const float BehindAngle = 30;

    /// <summary>Metres between the player's tail and the wall in the case against a wall.</summary>
    private const float WallGap = 1;

    /// <summary>Every arena, by the career's first match in it; the ranch's is where its barns were seen from inside.</summary>
    private static readonly (string Name, string Level)[] Arenas = [("fair", "Opening Day"), ("ranch", "High Pasture"), ("square", "Boxed In")];

    /// <summary>Degrees between the spots of a tour round a wall, unless STEP says otherwise.</summary>
    private static readonly float TourStep = float.TryParse(Environment.GetEnvironmentVariable("STEP"), out var step) ? step : 15;

    private const float TourSeconds = 2;

    /// <summary>Seconds after the car is moved to the next spot of a tour, in which the camera catches up from the last one.</summary>
    private const float CatchUpSeconds = 0.6f;

    /// <summary>Metres between the barrier and the middle of the car, beside it and with its tail or nose to it.</summary>
    private const float Beside = 1.6f, EndOn = 3.4f;

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable("WINDOW") == "1")
        {
            Windowed.Run(Tours(new Shots(Environment.GetEnvironmentVariable("SHOTS"))), CareerRoad.Saved(chapter: 0, level: 0));
            return;
        }

        List<(string Name, Func<string, Result> Play)> cases =
        [
            .. Enumerable.Range(0, 8).Select(i => ($"side{i * 45}", (Func<string, Result>)(name => Play(name, againstWall: false, (i * 45, 0))))),
            ("wall", name => Play(name, againstWall: true, (0, 0))),
            ("pileup", name => Play(name, againstWall: false, (90, 0), (270, 0), (180, 0), (0, 2.5f), (0, 4.5f))),
            .. Enumerable.Range(1, 3).Select(seed => ($"brawl{seed}", (Func<string, Result>)(name => Brawl(name, seed, Arena)))),
            .. Arenas.Select(arena => ($"{arena.Name}.tour", (Func<string, Result>)(name => Tour(name, arena.Level)))),
            .. Arenas.Select(arena => ($"{arena.Name}.brawl", (Func<string, Result>)(name => Brawl(name, 1, LevelOf(arena.Level).levelScenery)))),
        ];
        var results = cases.Where(entry => Measure.IsWanted(entry.Name)).Select(entry => entry.Play(entry.Name)).ToList();
        foreach (var result in results)
        {
            // The tours move the car from spot to spot, which no camera follows at rest.
            if (!result.IsTour)
            {
                Measure.Report($"{result.Name}.worst_offset_m", result.WorstOffset);
                Measure.Report($"{result.Name}.seconds_displaced", result.SecondsDisplaced);
            }

            Measure.Report($"{result.Name}.inside_car", result.FramesInsideCar);
            Measure.Report($"{result.Name}.inside_wall", result.FramesInsideWall);
        }

        var settled = results.Where(result => !result.IsTour).DefaultIfEmpty(new Result("", 0, 0, 0, 0, IsTour: false)).ToList();
        Measure.Report("worst_offset_m", settled.Max(result => result.WorstOffset));
        Measure.Report("seconds_displaced", settled.Max(result => result.SecondsDisplaced));
        Measure.Report("inside_car", results.Sum(result => result.FramesInsideCar));
        Measure.Report("inside_wall", results.Sum(result => result.FramesInsideWall));
    }

    private static DerbyGameChapter.DerbyGameFlowLevel LevelOf(string title) =>
        Library.Require<DerbyGameFlow>(CareerContent.FlowPath).chapters.SelectMany(chapter => chapter.levels).First(level => level.title == title);

    /// <summary>The player parked all round an arena's wall, each spot held for a while.</summary>
    private static Result Tour(string name, string level)
    {
        using var game = Matches.NewGame();
        var mode = game.StartCareerMatch(LevelOf(level));
        game.RunUntil(() => mode.IsUnderWay);
        var watch = StandRivalsAside(mode);
        foreach (var _ in Spots(mode.PlayerCar!))
        {
            var (settled, end) = (Clock.Time + CatchUpSeconds, Clock.Time + TourSeconds);
            game.RunUntil(
                () =>
                {
                    watch.Update(Clock.Time >= settled);
                    return Clock.Time >= end;
                },
                timeoutSeconds: TourSeconds + 1);
        }

        return new Result(name, watch.WorstOffset, watch.LongestDisplaced, watch.FramesInsideCar, watch.FramesInsideWall, IsTour: true);
    }

    /// <summary>The rivals stand still in the middle, and the watch follows the player's chase camera.</summary>
    private static Watch StandRivalsAside(DerbyGameMode mode)
    {
        var player = mode.PlayerCar!;
        foreach (var (index, rival) in mode.SpawnedCars.Where(car => car != player).Index())
        {
            rival.SceneObject.Get<CarAI>()!.Enabled = false;
            Park(rival, new Vector3(-10 + (index * 5), 0, 0), 0);
        }

        return new Watch((CarThirdPersonCamera)CameraManager.Instance.CameraInterface!.ActiveCamera!, player, mode);
    }

    /// <summary>Parks the car at each spot of the tour in turn: beside the wall either way, then backing onto and facing it.</summary>
    private static IEnumerable<string> Spots(AdvancedCar player)
    {
        var world = Layers.Mask(GameLayers.Default);
        for (var bearing = 0f; bearing < 360; bearing += TourStep)
        {
            var outward = Rotations.Yaw(bearing).Rotate(Vector3.UnitZ);
            Casts.Ray(new Ray(Vector3.UnitY, outward), out var wall, 500, world, triggers: false);
            foreach (var (pose, gap, turn) in ((string, float, float)[])[("right", Beside, -90), ("left", Beside, 90), ("tail", EndOn, 180), ("nose", EndOn, 0)])
            {
                Park(player, (wall.Point with { Y = 0 }) - (outward * gap), bearing + turn);
                yield return $"{bearing:000}-{pose}";
            }
        }
    }

    /// <summary>The tours in the real window, with a picture of each spot once the camera has settled.</summary>
    private static IEnumerable<Func<bool>> Tours(Shots shots)
    {
        yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };
        foreach (var (name, level) in Arenas.Where(arena => Measure.IsWanted($"{arena.Name}.tour")))
        {
            DerbyGameFlowManager.GetInstance()!.ApplyMission(LevelOf(level));
            SkarvelMissionManager.Instance.BuildMission();
            TwMissionManager.StartMission();
            yield return () => DerbyGameMode.Instance.Exists();
            var mode = DerbyGameMode.Instance!;
            yield return () => mode.IsUnderWay;
            var watch = StandRivalsAside(mode);
            foreach (var spot in Spots(mode.PlayerCar!))
            {
                var (settled, end) = (Clock.Time + CatchUpSeconds, Clock.Time + TourSeconds);
                yield return () =>
                {
                    watch.Update(Clock.Time >= settled);
                    return Clock.Time >= end;
                };
                shots.Take($"{name}-{spot}");
            }

            Measure.Report($"{name}.tour.inside_car", watch.FramesInsideCar);
            Measure.Report($"{name}.tour.inside_wall", watch.FramesInsideWall);
            mode.SceneObject.Destroy();
            BrontalCore.Instance.LoadLevel(BrontalCore.MainMenuScene);
            yield return () => Find.First<DerbyGameMenuUI>() is { carSpot.Children.Count: > 0 };
        }
    }

    /// <param name="rammers">
    /// Where each rammer comes from: its bearing in degrees from the player's nose, clockwise, and the metres above the player's
    /// roof from which it drops instead, when that is above 0.
    /// </param>
    private static Result Play(string name, bool againstWall, params (float Bearing, float Drop)[] rammers)
    {
        using var game = Matches.NewGame();
        var mode = game.StartMatch(Arena);
        game.RunUntil(() => mode.IsUnderWay);
        var player = mode.PlayerCar!;
        var others = mode.SpawnedCars.Where(car => car != player).ToList();
        others.ForEach(car => car.SceneObject.Get<CarAI>()!.Enabled = false);

        var (spot, facing) = againstWall ? BesideWall() : (Vector3.Zero, 0f);
        Park(player, spot, facing);
        for (var i = 0; i < others.Count; i++)
        {
            Park(others[i], new Vector3(-30 + (i * 8), 0, -30), 0);
        }

        game.RunFor(2);
        var cars = others.Take(rammers.Length).ToList();
        for (var i = 0; i < cars.Count; i++)
        {
            var (bearing, drop) = rammers[i];
            var from = Rotations.Yaw(facing + bearing).Rotate(Vector3.UnitZ);
            if (drop > 0)
            {
                Park(cars[i], spot + (Vector3.UnitY * (1.5f + drop)), facing + 90);
            }
            else
            {
                Park(cars[i], spot + (from * RunUp), facing + bearing + 180);
            }
        }

        var chase = (CarThirdPersonCamera)CameraManager.Instance.CameraInterface!.ActiveCamera!;
        var watch = new Watch(chase, player, mode);
        var touched = false;
        player.OnCollision += (_, _) => touched = true;
        game.RunUntil(
            () =>
            {
                for (var i = 0; i < cars.Count && !touched; i++)
                {
                    if (rammers[i].Drop == 0)
                    {
                        var body = cars[i].Body;
                        body.Velocity = (cars[i].Transform.Forward.OnPlane(Vector3.UnitY).Direction() * RamSpeed) with { Y = body.Velocity.Y };
                    }
                }

                watch.Update();
                return touched;
            },
            timeoutSeconds: 10);
        var end = Clock.Time + SecondsAfterContact;
        game.RunUntil(
            () =>
            {
                watch.Update();
                return Clock.Time >= end;
            },
            timeoutSeconds: SecondsAfterContact + 1);
        return new Result(name, watch.WorstOffset, watch.LongestDisplaced, watch.FramesInsideCar, watch.FramesInsideWall, IsTour: false);
    }

    /// <summary>A whole match with a bot at the player's wheel.</summary>
    private static Result Brawl(string name, int seed, LevelType arena)
    {
        using var game = Matches.NewGame(seed);
        var mode = game.StartMatch(arena);
        Autopilot.Engage(mode);
        game.RunUntil(() => mode.IsUnderWay);
        var watch = new Watch((CarThirdPersonCamera)CameraManager.Instance.CameraInterface!.ActiveCamera!, mode.PlayerCar!, mode);
        game.TryRunUntil(
            () =>
            {
                watch.Update();
                return mode.HasFinished;
            },
            timeoutSeconds: BrawlSeconds);
        return new Result(name, watch.WorstOffset, watch.LongestDisplaced, watch.FramesInsideCar, watch.FramesInsideWall, IsTour: false);
    }

    /// <summary>A spot with the arena's wall a metre behind the tail, and the heading that faces away from the wall.</summary>
    private static (Vector3 Spot, float Facing) BesideWall()
    {
        var world = Layers.Mask(GameLayers.Default);
        Casts.Ray(new Ray(Vector3.UnitY, -Vector3.UnitZ), out var hit, 500, world, triggers: false);
        return (new Vector3(0, 0, hit.Point.Z + WallGap + 2.4f), 0);
    }

    private static void Park(AdvancedCar car, Vector3 position, float yaw)
    {
        car.Transform.SetPose(position + (Vector3.UnitY * 0.05f), Rotations.Yaw(yaw));
        car.Body.Velocity = car.Body.AngularVelocity = Vector3.Zero;
        car.ResetInput();
    }

    private sealed record Result(string Name, float WorstOffset, float SecondsDisplaced, int FramesInsideCar, int FramesInsideWall, bool IsTour);

    /// <summary>Follows the camera: it rests behind the car's facing at the chase distance, or as near as the walls allow.</summary>
    private sealed class Watch(CarThirdPersonCamera chase, AdvancedCar player, DerbyGameMode mode)
    {
        private static readonly Vector2[] Corners = [new(0.5f), Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];

        private readonly int walls = chase.LayerMask;
        private readonly Sightlines sight = new();
        private float displacedSince = float.NaN;
        private Vector3 lastPosition = player.COM.Position;
        private float reversingSince = float.NaN;
        private float restYaw = player.Transform.Euler.Y;

        public float WorstOffset { get; private set; }

        public float LongestDisplaced { get; private set; }

        public int FramesInsideCar { get; private set; }

        /// <summary>Frames in which the middle or a corner of the near plane is walled off from the car: in or behind a wall or building.</summary>
        public int FramesInsideWall { get; private set; }

        /// <param name="isSettled">Whether the camera has had time to follow the car to where it is.</param>
        public void Update(bool isSettled = true)
        {
            UpdateRestYaw();
            var camera = chase.CameraTransform.Position;
            var offset = Vector3.Distance(camera, RestPose(chase.CameraTransform.Euler.Y));
            WorstOffset = MathF.Max(WorstOffset, offset);
            var isBehind = MathF.Abs(Maths.AngleBetween(chase.CameraTransform.Euler.Y, restYaw)) <= BehindAngle;
            displacedSince = offset <= Tolerance && isBehind ? float.NaN : float.IsNaN(displacedSince) ? Clock.Time : displacedSince;
            LongestDisplaced = MathF.Max(LongestDisplaced, float.IsNaN(displacedSince) ? 0 : Clock.Time - displacedSince);
            FramesInsideCar += mode.SpawnedCars.Any(car => IsInside(car, camera)) ? 1 : 0;
            var (view, eye) = (chase.CameraInterface.Camera, player.COM.Position + Vector3.UnitY);
            FramesInsideWall += isSettled && Corners.Any(corner => sight.IsCutOff(eye, view.ViewportToWorld(new Vector3(corner, view.Near)), walls)) ? 1 : 0;
        }

        private static bool IsInside(AdvancedCar car, Vector3 point) =>
            car.AllInChildren<Collider>().Any(collider => !collider.IsTrigger && collider is not WheelCollider
                && collider.Bounds.Contains(point) && !Reaches(collider, point, collider.Bounds.Center)
                && !Reaches(collider, point, collider.Transform.Position));

        /// <summary>A ray that starts inside a shape never hits it; one from outside towards a point inside it always does.</summary>
        private static bool Reaches(Collider collider, Vector3 from, Vector3 to) =>
            from != to && collider.Cast(new Ray(from, to - from), out _, Vector3.Distance(from, to));

        /// <summary>Behind the car's facing; behind its travel once it has gone backwards for longer than the camera sits out.</summary>
        private void UpdateRestYaw()
        {
            var travel = ((player.COM.Position - lastPosition) / Clock.Delta) with { Y = 0 };
            lastPosition = player.COM.Position;
            var isReversing = travel.Length() > 1 && Vectors.Angle(travel, player.Transform.Forward) > chase.BackwardsDelayAngle;
            reversingSince = !isReversing ? float.NaN : float.IsNaN(reversingSince) ? Clock.Time : reversingSince;
            restYaw = !isReversing ? player.Transform.Euler.Y
                : Clock.Time - reversingSince > chase.BackwardsDelay ? MathF.Atan2(travel.X, travel.Z) * Maths.ToDegrees
                : restYaw;
        }

        /// <summary>
        /// Behind the car at the chase distance and height, or as near as the walls allow at the same height, looking along the yaw.
        /// </summary>
        private Vector3 RestPose(float yaw)
        {
            var target = player.COM.Position;
            var eye = target + Vector3.UnitY;
            var rest = (target + (Rotations.Yaw(yaw).Rotate(-Vector3.UnitZ) * chase.GetDistance())) with { Y = target.Y + chase.GetHeight() };
            var sightLine = new Ray(eye, (rest - eye).Direction());
            return Casts.Ray(sightLine, out var hit, Vector3.Distance(eye, rest), walls, triggers: false)
                ? sightLine.At(MathF.Max(hit.Distance - chase.WallClearance, 0)) with { Y = rest.Y }
                : rest;
        }
    }
}
