/*
 * Sets the contract for a platform's game service and builds shared operations on it. Overloads
 * that take a board id resolve it through GameServiceManager and continue with the Leaderboard.
 * The SafeShow methods pass through WhenAuthorized and EnsureAuthorized, which sign the player in
 * when needed before anything is shown.
 */
using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Social.Services;

/// <summary>Signs the player in, takes scores and shows leaderboards. An operation on an unknown board id does nothing.</summary>
public abstract class GameService : Component
{
    [Authored] public string ScreenName = "";
    [Authored] public Sprite? Icon;

    /// <summary>
    /// The property shares its type's name; Instance is resolved as the type's static member, so
    /// the getter does not call itself.
    /// </summary>
    public GameServiceManager GameServiceManager => GameServiceManager.Instance;

    public bool IsSignedIn => GetIsSignedIn();

    public abstract bool AppliesToCurrentPlatform();

    /// <summary>
    /// Implementations should pass the outcome to the callback, since EnsureAuthorized leaves that
    /// to them.
    /// </summary>
    public abstract void Authenticate(Action<bool>? callback);

    public abstract bool GetIsSignedIn();

    public abstract void SubmitScore(int score, Leaderboard leaderboard);

    public abstract void ShowLeaderboard(Leaderboard leaderboard);

    public abstract void ShowLeaderboards();

    public abstract void ShowAchievements();

    public abstract void UnlockAchievement(string id);

    public abstract bool IsAchievementUnlocked(string id);

    public void SubmitScore(int score, string leaderboardID) => WithBoard(leaderboardID, board => SubmitScore(score, board));

    public void ShowLeaderboard(string leaderboardID) => WithBoard(leaderboardID, ShowLeaderboard);

    /// <summary>Signs in if need be, and calls back with whether the player is signed in.</summary>
    public void EnsureAuthorized(Action<bool>? callback)
    {
        // A signed-in player's callback runs before this method returns; otherwise its timing
        // depends on Authenticate.
        if (IsSignedIn)
        {
            callback?.Invoke(true);
        }
        else
        {
            Authenticate(callback);
        }
    }

    public void SafeShowLeaderboards(Action<bool>? wasSuccessful) => WhenAuthorized(ShowLeaderboards, wasSuccessful);

    /// <summary>
    /// For an unknown id neither the sign-in nor the callback happens, so callers must not wait for
    /// an answer.
    /// </summary>
    public void SafeShowLeaderboard(string leaderboardID, Action<bool>? wasSuccessful) =>
        WithBoard(leaderboardID, board => SafeShowLeaderboard(board, wasSuccessful));

    public void SafeShowLeaderboard(Leaderboard leaderboard, Action<bool>? wasSuccessful) =>
        WhenAuthorized(() => ShowLeaderboard(leaderboard), wasSuccessful);

    private void WithBoard(string leaderboardID, Action<Leaderboard> operation)
    {
        if (GameServiceManager.GetLeaderboard(leaderboardID) is { } board)
        {
            operation(board);
        }
    }

    /// <summary>
    /// The callback reports the sign-in, not whether a screen opened. It gets true after show has
    /// returned, or false with show skipped.
    /// </summary>
    private void WhenAuthorized(Action show, Action<bool>? wasSuccessful) => EnsureAuthorized(isAuthorized =>
    {
        if (isAuthorized)
        {
            show();
        }

        wasSuccessful?.Invoke(isAuthorized);
    });
}
