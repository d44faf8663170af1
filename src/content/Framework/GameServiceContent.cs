/*
 * Registers the endless leaderboard, the local service that keeps its scores and the manager that
 * is given both, with the parts finding each other by path through Library.Require.
 */
using Tarnwick.Offline;
using Tarnwick.Platform;
using Tarnwick.Social;
using Tarnwick.Social.Services;

namespace Tarnwick.Content.Framework;

/// <summary>The leaderboards and the service that keeps them on this machine.</summary>
public static class GameServiceContent
{
    private const string ServicePath = "Assets/Social/LocalGameService";
    private const string EndlessBoardPath = "Assets/Social/Endless";

    public static Leaderboard EndlessBoard => Library.Require<Leaderboard>(EndlessBoardPath);

    internal static void Register(Catalogue catalogue)
    {
        catalogue.Template(EndlessBoardPath, root => root.Add<Leaderboard>(board =>
        {
            board.LocalID = "ENDLESS_LEVEL_1";
            board.GooglePlayRemoteID = board.GameCenterRemoteID = "endless";
        }));
        catalogue.Template(ServicePath, root =>
        {
            root.Add<GooglePlayGameService>().ScreenName = "Local scores";
            // Asks the board for its ID instead of repeating it, so that the local store and the
            // board cannot disagree. This needs the board's template, which is why that is
            // registered first.
            root.Add<LocalLeaderboards>().Boards = [(EndlessBoard.GetRemoteID(), "Endless")];
        });
        catalogue.GameManager<GameServiceManager>(manager =>
        {
            manager.GameServices = [Library.Require<GameService>(ServicePath)];
            manager.Leaderboards = [EndlessBoard];
        });
    }
}
