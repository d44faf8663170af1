using System;
using System.Diagnostics;
using System.Linq;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>The whole game without a window, one frame to a physics step, through six-car destruction matches from signal to finish.</summary>
internal static class StepBench
{
    private const double WarmUpSeconds = 5;
    private const int MeasuredMatches = 10;

    public static void Run()
    {
        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < WarmUpSeconds;)
        {
            Play(seed: 0);
        }

        var matches = Enumerable.Range(1, MeasuredMatches).Select(Play).ToList();
        var steps = matches.Sum(match => match.Steps);
        Measure.Report("ms_per_step", matches.Sum(match => match.Milliseconds) / steps);
        Measure.Report("bytes_per_step", (double)matches.Sum(match => match.Bytes) / steps);
        Measure.Report("steps", steps);
    }

    private static (int Steps, double Milliseconds, long Bytes) Play(int seed)
    {
        using var game = Matches.NewGame(seed);
        var mode = game.StartMatch(MeasuredMatch.Level, MeasuredMatch.Difficulty);
        MeasuredMatch.HandToBot(mode);
        game.RunUntil(() => mode.IsUnderWay);

        var (steps, bytes, start) = (0, GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        for (; !mode.HasFinished; steps++)
        {
            game.RunFrames();
        }

        return (steps, Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }
}
