using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// The whole game without a window, one frame to a physics step, through six-car destruction matches from signal to finish.
/// </summary>
internal static class StepBench
{
    private const int MatchesInRound = 10;

    public static void Run()
    {
        // The first round is the warm-up.
        PlayRound();
        var matches = PlayRound();
        var steps = matches.Sum(match => match.Steps);
        Measure.Report("ms_per_step", matches.Sum(match => match.Milliseconds) / steps);
        Measure.Report("bytes_per_step", (double)matches.Sum(match => match.Bytes) / steps);
        Measure.Report("steps", steps);
    }

    private static List<(int Steps, double Milliseconds, long Bytes)> PlayRound() => [.. Enumerable.Range(1, MatchesInRound).Select(Play)];

    private static (int Steps, double Milliseconds, long Bytes) Play(int seed)
    {
        using var game = Matches.NewGame(seed);
        var mode = game.StartMatch(MeasuredMatch.Level, MeasuredMatch.Difficulty);
        MeasuredMatch.HandToBot(mode);
        game.RunUntil(() => mode.IsUnderWay);

        var (steps, start) = (0, Stopwatch.GetTimestamp());
        var (first, beforeLast) = (GC.GetAllocatedBytesForCurrentThread(), 0L);
        for (; !mode.HasFinished; steps++)
        {
            beforeLast = GC.GetAllocatedBytesForCurrentThread();
            game.RunFrames();
        }

        // The step that ends the match builds its results, which is not the match under way.
        return (steps, Stopwatch.GetElapsedTime(start).TotalMilliseconds, beforeLast - first);
    }
}
