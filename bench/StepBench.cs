using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// The whole game without a window, one frame to a physics step, through six-car destruction matches from signal to finish,
/// played one after another in one game as a player would play them.
/// </summary>
internal static class StepBench
{
    private const int MatchesInRound = 10;

    public static void Run()
    {
        // The first round is the warm-up, in which the game's spare objects and the physics' tables grow to what a match needs.
        using var game = Matches.NewGame();
        PlayRound(game);
        var matches = PlayRound(game);
        var steps = matches.Sum(match => match.Steps);
        Measure.Report("ms_per_step", matches.Sum(match => match.Milliseconds) / steps);
        Measure.Report("bytes_per_step", (double)matches.Sum(match => match.Bytes) / steps);
        Measure.Report("steps", steps);
    }

    private static List<(int Steps, double Milliseconds, long Bytes)> PlayRound(TestGame game) =>
        [.. Enumerable.Range(1, MatchesInRound).Select(_ => Play(game))];

    private static (int Steps, double Milliseconds, long Bytes) Play(TestGame game)
    {
        var mode = game.StartMatch(MeasuredMatch.Level, MeasuredMatch.Difficulty);
        MeasuredMatch.HandToBot(mode);
        game.RunUntil(() => mode.IsUnderWay);

        // The bot takes the player's wheel in the first frame under way, which is the benchmark's doing and not the match's.
        game.RunFrames();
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
