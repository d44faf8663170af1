using System;

namespace Tarnwick.Platform;

/// <summary>Whether the player's progress reaches the disk and, when it does not, why; worded for the player.</summary>
public static class SaveHealth
{
    static SaveHealth() => Statics.Track(typeof(SaveHealth));

    /// <summary>Raised with the reason when progress first fails to be saved in a run; later troubles update <see cref="Problem"/>.</summary>
    public static event Action<string>? ProblemFound;

    /// <summary>The latest reason why progress was not saved; null until a save fails.</summary>
    public static string? Problem { get; private set; }

    /// <summary>
    /// Whether <see cref="Problem"/> tells that saved progress could not be read, so that the game started without it, rather than
    /// that saves fail.
    /// </summary>
    public static bool IsUnread { get; private set; }

    /// <summary>Progress on the disk could not be read at all; the reason names where its damaged copies are kept.</summary>
    internal static void ReportUnread(string problem) => Report(problem, isUnread: true);

    internal static void Report(string problem, bool isUnread = false)
    {
        var isFirst = Problem is null;
        (Problem, IsUnread) = (problem, isUnread);
        if (isFirst)
        {
            ProblemFound?.Invoke(problem);
        }
    }
}
