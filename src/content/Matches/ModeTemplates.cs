using System;
using System.Linq;
using System.Numerics;
using Skarvel.Gameplay.Missions;
using Tarnwick.AI.Pathing;
using Tarnwick.Content.Places.Tracks;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.Destruction;
using Tarnwick.Gameplay.GameModes.Derby.Racing;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace Tarnwick.Content.Matches;

/// <summary>One destruction mode for all arenas, and a race mode for each track.</summary>
public static class ModeTemplates
{
    /// <summary>Metres from the middle of an arena to where the cars start.</summary>
    public const float RingRadius = 25;

    public const int CarsInMatch = 6;

    private const string Folder = "Matches/";
    private const string FeedbackPath = Folder + "CollisionFeedback";
    private const string Destruction = Folder + "Destruction";
    private const string Eight01 = Folder + "RaceEight01";
    private const string Oval01 = Folder + "RaceOval01";
    private const string Oval02 = Folder + "RaceOval02";

    /// <summary>Degrees. Bots that faced the middle would all meet there at full speed and end the match in seconds.</summary>
    private const float BotsTurnedAway = 150;

    private const float NodeSpacing = 24;
    private const float CheckpointSpacing = 50;

    /// <summary>Metres on either side of a node over which the curvature that leans it off the line is taken, so that it eases in.</summary>
    private const float LeanReach = 10;

    /// <summary>
    /// Metres between a checkpoint and the other road where a track crosses itself. A car that respawns does so on the last
    /// checkpoint that it passed, so one in a crossing would put it in the path of the cars on the other road.
    /// </summary>
    private const float CrossingClearance = 40;

    public static CollisionFeedbackSettings Feedback => Library.Require<CollisionFeedbackSettings>(FeedbackPath);

    internal static SkarvelMissionManager.GameModes All => new()
    {
        endlessArena1 = Endless.EndlessContent.Mode,
        destructionDerby = Library.Require<DestructionDerbyGameMode>(Destruction),
        derbyRace8Track1 = Library.Require<DerbyRaceGameMode>(Eight01),
        derbyRaceOval1 = Library.Require<DerbyRaceGameMode>(Oval01),
        derbyRaceOval2 = Library.Require<DerbyRaceGameMode>(Oval02),
    };

    /// <summary>
    /// The player's place on a race's grid, in front: the bots come after. One who drives well keeps clear of the pack, and one who
    /// only holds the throttle is passed at the first bend.
    /// </summary>
    public const int PlayersGridPlace = 0;

    /// <summary>Where a car starts a race: behind the finish line as the track's grid says, place 0 in front.</summary>
    public static TrackPoint GridPlace(TrackLine track, int place) =>
        track.At(-6 - (track.GridSpacing * place), place % 2 == 0 ? -track.GridStagger : track.GridStagger);

    /// <summary>Gives a race mode its grid, its race line and its checkpoints.</summary>
    public static void LayOut(DerbyRaceGameMode mode, TrackLine track)
    {
        (mode.CollisionFeedbackSettings, mode.MinimapImage) = (Feedback, TrackMap.Picture(track));
        var grid = mode.AddChild("SpawnPoints");

        // The bots take the spawn points in order, and the player the one after theirs.
        var places = Enumerable.Range(0, CarsInMatch).Where(place => place != PlayersGridPlace).Append(PlayersGridPlace);
        mode.SpawnPoints = [.. places.Select(place => Mark(grid, "Spawn", GridPlace(track, place)).Transform)];

        mode.Path = mode.AddChild("Path").Add<Path>();
        foreach (var distance in track.Every(NodeSpacing))
        {
            var along = distance + NodeSpacing;
            Mark(mode.Path, "Node", track.At(along, RaceLine(track, along)));
        }

        mode.CheckpointsRoot = mode.AddChild("Checkpoints").Transform;
        foreach (var distance in track.Every(CheckpointSpacing).Skip(1).Select(distance => ClearOfCrossings(track, distance)).Append(0))
        {
            AddGate(Mark(mode.CheckpointsRoot, "Checkpoint", track.At(distance)), track.Width);
        }
    }

    /// <summary>Metres to the right of the middle at which the bots' race line runs at that distance.</summary>
    private static float RaceLine(TrackLine track, float distance)
    {
        var curvature = Roadway.MeanCurvature(track, distance, LeanReach);
        return (track.RaceLineShare * Roadway.RacingLine(track, distance)) - (track.BendLean * TrackLine.LeanRadius * curvature);
    }

    /// <summary>The distance, or the first one further along the road that lies clear of every crossing.</summary>
    private static float ClearOfCrossings(TrackLine track, float distance)
    {
        while (DistanceToOtherRoad(track, distance) < CrossingClearance)
        {
            distance += 1;
        }

        return distance;
    }

    /// <summary>Metres from the road at that distance to the nearest stretch of the same road that is no part of its own approach.</summary>
    private static float DistanceToOtherRoad(TrackLine track, float distance)
    {
        var here = track.At(distance).Position;
        return track.Every(1)
            .Where(other => MathF.Abs(Maths.Wrap(other - distance + (track.Length / 2), track.Length) - (track.Length / 2)) > 3 * CrossingClearance)
            .Min(other => Vector3.Distance(track.At(other).Position, here));
    }

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Asset<CollisionFeedbackSettings>(FeedbackPath, feedback => feedback.Settings =
        [
            new("Front", "HEAD-ON!"),
            new("Middle", "T-BONE!"),
            new("Rear", "REAR-ENDED!"),
        ]);
        catalogue.Template(Destruction, root => root.Add<DestructionDerbyGameMode>(LayOut));
        catalogue.Template(Eight01, root => LayOut(root.Add<DerbyRaceGameMode>(), TrackLines.Eight01));
        catalogue.Template(Oval01, root => LayOut(root.Add<DerbyRaceGameMode>(), TrackLines.Oval01));
        catalogue.Template(Oval02, root => LayOut(root.Add<DerbyRaceGameMode>(), TrackLines.Oval02));
    }

    /// <summary>The last place, the player's, is the southern one and faces the middle.</summary>
    private static void LayOut(DestructionDerbyGameMode mode)
    {
        mode.CollisionFeedbackSettings = Feedback;
        var ring = mode.AddChild("SpawnPoints");
        mode.SpawnPoints = [.. Enumerable.Range(1, CarsInMatch).Select(Place)];

        Transform Place(int place)
        {
            var bearing = place * 360f / CarsInMatch;
            var heading = place == CarsInMatch ? bearing : bearing + BotsTurnedAway;
            return ring.AddChild("Spawn").At(Rotations.Yaw(bearing).Rotate(-Vector3.UnitZ * RingRadius), Vector3.UnitY * heading).Transform;
        }
    }

    private static SceneObject Mark(SceneEntity parent, string name, TrackPoint point) =>
        parent.AddChild(name).At(point.Position, Vector3.UnitY * point.Yaw);

    /// <summary>It reaches over the barriers and high above the road, so that no car gets past unseen.</summary>
    private static void AddGate(SceneObject gate, float trackWidth)
    {
        gate.Add<BoxCollider>(box => (box.IsTrigger, box.Center, box.Size) = (true, new(0, 5, 0.5f), new(trackWidth + 8, 12, 1)));
        gate.Add<Checkpoint>();
    }
}
