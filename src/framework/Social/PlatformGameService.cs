/*
 * Implements the game service by forwarding to the ILeaderboardService on the same object, which
 * leaves subclasses to say whether they apply to the platform. Achievements can be shown, but
 * unlocking does nothing and the unlocked query answers false.
 */
using System;
using Tarnwick.Platform;

namespace Tarnwick.Social.Services;

/// <summary>A game service that works through the <see cref="ILeaderboardService"/> on its own object.</summary>
public abstract class PlatformGameService : GameService
{
    /// <summary>
    /// Looked up again on each use, not cached.
    /// </summary>
    private ILeaderboardService Service => Require<ILeaderboardService>();

    /// <summary>
    /// The wrapper gives the service a real delegate even when the callback is null.
    /// </summary>
    public override void Authenticate(Action<bool>? callback) => Service.Authenticate(isSignedIn => callback?.Invoke(isSignedIn));

    public override bool GetIsSignedIn() => Service.IsAuthenticated;

    public override void SubmitScore(int score, Leaderboard leaderboard) =>
        Service.ReportScore(score, leaderboard.GetRemoteID(), wasSuccessful => OnScoreSubmitted(leaderboard, score, wasSuccessful));

    /// <summary>
    /// The service interface has no call for a single board, so this opens the general leaderboard
    /// screen whichever board is passed.
    /// </summary>
    public override void ShowLeaderboard(Leaderboard leaderboard) => Service.ShowLeaderboards();

    public override void ShowLeaderboards() => Service.ShowLeaderboards();

    public override void ShowAchievements() => Service.ShowAchievements();

    public override void UnlockAchievement(string id)
    {
    }

    public override bool IsAchievementUnlocked(string id) => false;

    /// <summary>
    /// Runs when the service answers a score report; override it to react to the outcome.
    /// </summary>
    protected virtual void OnScoreSubmitted(Leaderboard leaderboard, int score, bool wasSuccessful) => Log.Info(
        $"{(wasSuccessful ? "Successfully submitted" : "Failed to submit")} score \"{score}\" to leaderboard "
        + $"with local ID \"{leaderboard.LocalID} and remote ID \"{leaderboard.GetRemoteID()}\".");
}
