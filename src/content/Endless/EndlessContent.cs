/*
 * Registers what endless mode needs: the arena's scene, the game mode, the arcade mission that
 * points to that mode, the menus and the drivers' portraits. Mode and Mission fetch the finished
 * templates from the library by the same paths Register used, so they work only once it has run.
 * LayOut fills in the mode's settings and spawn points.
 */
using System.Linq;
using System.Numerics;
using BrontalEngine.Tools;
using Skarvel.Database.Missions;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Places;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Platform;

namespace Tarnwick.Content.Endless;

/// <summary>Endless mode: its arena and cutscenes, its game mode, the arcade's mission that starts it, and its menus.</summary>
public static class EndlessContent
{
    public const string ModePath = "Matches/Endless";
    public const string MissionPath = "Missions/Arcade/Endless";

    public static EndlessGameMode Mode => Library.Require<EndlessGameMode>(ModePath);

    /// <summary>
    /// MissionPath goes through GetPath here and in Register alike; the bare constant is not the
    /// key the template is stored under.
    /// </summary>
    public static DerbyMission Mission => Library.Require<DerbyMission>(ResourcesManager.GetPath(MissionPath, isGamePath: true));

    public static void Register(Catalogue catalogue)
    {
        MatchScene.Register(catalogue, new EndlessArena());
        catalogue.Template(ModePath, root => root.Add<EndlessGameMode>(LayOut));
        catalogue.Template(ResourcesManager.GetPath(MissionPath, isGamePath: true), root => root.Add<DerbyMission>(mission =>
        {
            (mission.LevelName, mission.GameMode, mission.LevelMinimapImage) = (MissionData.GetLevelName(LevelType.Endless01_day), Mode, Minimaps.Square);
            (mission.Opponents, mission.RewardMoneyPerRank, mission.XPRewardPerRank) = ([], [0, 0, 0], [0, 0, 0]);
        }));
        EndlessMenus.Register(catalogue);
        Drifters.Register(catalogue);
    }

    /// <summary>The player starts at the south end facing the gate; each wave waits in the pen behind the gate.</summary>
    private static void LayOut(EndlessGameMode mode)
    {
        (mode.CollisionFeedbackSettings, mode.leaderboard, mode.UseCountdown) = (ModeTemplates.Feedback, GameServiceContent.EndlessBoard, false);
        var points = mode.AddChild("SpawnPoints");
        // No rotation faces north, toward the gate at z = 42, and the pen's places are turned by
        // 180 degrees to face the player. The player's point must stay first in SpawnPoints, with
        // the pen's places after it in their own order.
        var player = points.AddChild("Spawn").At(new Vector3(0, 0, -26), Vector3.Zero).Transform;
        mode.SpawnPoints =
        [
            player, .. EndlessCutscenes.PenPlaces.Select(place => points.AddChild("Spawn").At(place, new Vector3(0, 180, 0)).Transform),
        ];
    }
}
