using System;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Social.Services;

namespace Tarnwick.Offline;

/// <summary>
/// A leaderboard service for this machine alone: it signs in at once, stays signed in on later launches as a phone's player stays,
/// and keeps the best score of each board.
/// </summary>
public sealed class LocalLeaderboards : Component, ILeaderboardService
{
    private const string KeyPrefix = "LOCAL_LEADERBOARD_";
    private const string SignedInKey = "LOCAL_LEADERBOARDS_SIGNED_IN";

    /// <summary>The boards that its screen lists.</summary>
    [Authored] public (string Id, string Title)[] Boards = [];

    private readonly Journal journal = new("leaderboards");

    public bool IsAuthenticated => Preferences.GetInt(SignedInKey) == 1;

    public static int? BestScore(string boardId) => Preferences.Has(KeyPrefix + boardId) ? Preferences.GetInt(KeyPrefix + boardId) : null;

    public void Authenticate(Action<bool> onAnswer)
    {
        journal.Write("sign-in");
        Preferences.Set(SignedInKey, 1);
        Preferences.Save();
        onAnswer(true);
    }

    public void ReportScore(int score, string boardId, Action<bool> onAnswer)
    {
        if (IsAuthenticated)
        {
            journal.Write("score", boardId, new() { ["score"] = score });
            Preferences.Set(KeyPrefix + boardId, Math.Max(score, BestScore(boardId) ?? score));
            Preferences.Save();
        }

        onAnswer(IsAuthenticated);
    }

    public void ShowLeaderboards()
    {
        journal.Write("show-leaderboards");
        var lines = Boards.Select(board => $"{board.Title}: {BestScore(board.Id)?.ToString("N0") ?? "no score yet"}");
        MessageBox.Show("Best scores on this computer", string.Join('\n', lines), MessageBoxOptions.Ok);
    }

    public void ShowAchievements() => journal.Write("show-achievements");
}
