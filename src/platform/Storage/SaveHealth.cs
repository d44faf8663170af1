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

    internal static void Report(string problem)
    {
        var isFirst = Problem is null;
        Problem = problem;
        if (isFirst)
        {
            ProblemFound?.Invoke(problem);
        }
    }
}
