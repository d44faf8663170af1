using System;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Social.Services;

namespace Tarnwick.Offline;

/// <summary>
/// A leaderboard service for this machine alone, and so signed in from the first launch: there is nobody to sign in to, and asking
/// would only be a question without a meaning. It keeps the best score of each board.
/// </summary>
public sealed class LocalLeaderboards : Component, ILeaderboardService
{
    private const string KeyPrefix = "LOCAL_LEADERBOARD_";

    /// <summary>The boards that its screen lists.</summary>
    [Authored] public (string Id, string Title)[] Boards = [];

    private readonly Journal journal = new("leaderboards");

    public bool IsAuthenticated => true;

    public static int? BestScore(string boardId) => Preferences.Has(KeyPrefix + boardId) ? Preferences.GetInt(KeyPrefix + boardId) : null;

    public void Authenticate(Action<bool> onAnswer)
    {
        journal.Write("sign-in");
        onAnswer(true);
    }

    public void ReportScore(int score, string boardId, Action<bool> onAnswer)
    {
        journal.Write("score", boardId, new() { ["score"] = score });
        Preferences.Set(KeyPrefix + boardId, Math.Max(score, BestScore(boardId) ?? score));
        Preferences.Save();
        onAnswer(true);
    }

    public void ShowLeaderboards()
    {
        journal.Write("show-leaderboards");
        var lines = Boards.Select(board => $"{board.Title}: {BestScore(board.Id)?.ToString("N0") ?? "no score yet"}");
        MessageBox.Show("Best scores on this computer", string.Join('\n', lines), MessageBoxOptions.Ok);
    }

    public void ShowAchievements() => journal.Write("show-achievements");
}
