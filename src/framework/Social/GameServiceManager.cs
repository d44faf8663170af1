/*
 * On awake it indexes the authored leaderboards by local id, then copies the first template that
 * applies to this platform and makes it the active GameService. The index is filled even when
 * services are disabled, so GetLeaderboard does not depend on a service. GameService's id-based
 * overloads come back here for their lookups.
 */
using System.Collections.Generic;
using System.Linq;
using BrontalEngine;
using BrontalEngine.Core;
using Tarnwick.Platform;
using Tarnwick.Social.Services;

namespace Tarnwick.Social;

/// <summary>Creates the game service that applies to this platform and knows the leaderboards by their local id.</summary>
public class GameServiceManager : Manager<GameServiceManager>
{
    /// <summary>Templates, in order of preference.</summary>
    [Authored] public List<GameService> GameServices = [];
    [Authored] public Leaderboard[] Leaderboards = [];

    /// <summary>
    /// Filled only in AwakeManager, so boards or local ids that change later are not picked up.
    /// </summary>
    private readonly Dictionary<string, Leaderboard> leaderboardsByLocalID = [];

    public override bool IsPersistentManager => true;

    /// <summary>Null when no service applies.</summary>
    public GameService? GameService { get; private set; }

    public Leaderboard? GetLeaderboard(string leaderboardID) => leaderboardsByLocalID.GetValueOrDefault(leaderboardID);

    public void SetGameService(GameService template) => GameService = template.CreateCopy(Transform);

    /// <summary>
    /// An override that returns false leaves GameService null after awake.
    /// </summary>
    protected virtual bool AreGameServicesEnabled() => true;

    protected override void AwakeManager()
    {
        foreach (var board in Leaderboards)
        {
            // Of two boards with the same local id, the later one in the array wins.
            leaderboardsByLocalID[board.LocalID] = board;
        }

        if (AreGameServicesEnabled())
        {
            LoadGameService();
        }
        else
        {
            BoDebug.Log("Skipping GameService loading because game services are not enabled for this platform.");
        }
    }

    private void LoadGameService()
    {
        // The question goes to the templates before any copy exists. FindAll keeps the list order,
        // which decides the preference.
        var candidates = GameServices.FindAll(service => service.AppliesToCurrentPlatform());
        if (candidates is not [var first, ..])
        {
            BoDebug.LogWarning("Unable to find a GameService for current platform.");
            return;
        }

        // Several matches are only a warning: with two candidates both names are logged and the
        // first is used.
        if (candidates.Count > 1)
        {
            var names = string.Concat(candidates.Select(service => $"-{service.ScreenName}\n"));
            BoDebug.LogWarning(
                $"More than one GameService was found for this platform. Services found: \n{names}Using {first.ScreenName}.");
        }

        SetGameService(first);
    }
}
