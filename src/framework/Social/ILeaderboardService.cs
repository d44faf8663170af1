using System;

namespace Tarnwick.Social.Services;

/// <summary>The outside service that keeps the scores.</summary>
public interface ILeaderboardService
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> onAnswer);

    void ReportScore(int score, string boardId, Action<bool> onAnswer);

    void ShowLeaderboards();

    void ShowAchievements();
}
