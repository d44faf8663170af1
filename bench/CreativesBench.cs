using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Numerics;
using Clipmason.core;
using Orbel.Creatives;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Content.Recorder;
using Tarnwick.Desktop;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Zarn.Flow;
using ZozavadoDer;

namespace Tarnwick.Bench;

/// <summary>
/// Records the capture practice level from scripted taps, saves it, reloads and replays it, and compares the pointer's path and the
/// level's end; then exports a shot in the real window and counts its frames.
/// </summary>
internal static class CreativesBench
{
    private const string ExportVariable = "TARNWICK_BENCH_EXPORT";
    private const string Export = "practice:export:0:0";
    private const double FrameSeconds = 1.0 / 30;

    private static readonly int[] Order = [1, 2, 0];

    public static void Run()
    {
        if (Environment.GetEnvironmentVariable(ExportVariable) is { } folder)
        {
            Environment.ExitCode = CommandLine.Run(
                ["--data-dir", folder, "--size", "640x360", "--development", "--capture", Export],
                new Launch(GameContent.Create(), GameContent.FirstScene));
            return;
        }

        var errors = 0;
        using var game = new TestGame(GameContent.Create) { FrameSeconds = FrameSeconds };
        var (keys, recordedPath, recordedTaps) = Record(game);
        var (replayedPath, replayedTaps, succeeded) = Replay(game);
        // The recorder's first tick is at 0 after the first frame, when the path's first point was taken.
        var error = replayedPath.Max(sample => (int)Math.Round(sample.Time / FrameSeconds) is var frame && frame < recordedPath.Count
            ? Vector2.Distance(sample.Point, recordedPath[frame]) : 0);
        errors += game.TakeErrors().Count;

        Measure.Report("keys_recorded", keys);
        Measure.Report("replay_max_error", error);
        Measure.Report("replay_result_matches", recordedTaps.SequenceEqual(replayedTaps) && succeeded ? 1 : 0);
        Measure.Report("frames_exported", ExportFrames(game.DataFolder, ref errors));
        Measure.Report("errors", errors);
    }

    /// <summary>
    /// Taps the targets in order; returns the keys in the saved file, the pointer's path in pixels at each frame of the recorder's
    /// clock, and what was tapped.
    /// </summary>
    private static (int Keys, List<Vector2> Path, List<string> Taps) Record(TestGame game)
    {
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        game.LoadScene(CapturePractice.SceneName);
        List<Vector2> path = [];
        void Step(Action? input = null)
        {
            input?.Invoke();
            if (input is null)
            {
                game.RunFrames();
            }

            path.Add(Find.First<VirtualPointer>()!.Transform.Position.XY());
        }

        while (Find.First<LevelDesigner>()?.IsRunning() != true)
        {
            Step();
        }

        foreach (var index in Order)
        {
            var target = Find.First<TapTargets>()!.targets[index].ScreenRect.Center;
            var from = Inputs.PointerPosition;
            foreach (var frame in Enumerable.Range(1, 20))
            {
                Step(() => game.MovePointer(Vector2.Lerp(from, target, frame / 20f)));
            }

            Step(() => game.PressPointer(target));
            Step(() => game.ReleasePointer());
        }

        while (!Find.First<LevelDesigner>()!.IsFinished())
        {
            Step();
        }

        List<string> taps = [.. Find.First<TapTargets>()!.Tapped];
        var recording = Find.First<CM_DataFile>()!.m_Recording!;
        recording.Save();
        var keys = recording.objects.Sum(data => data.m_Curves.Sum(curve => curve.curve.Keys.Count));
        game.LoadScene(WalkerScene.SceneName);
        return (keys, path, taps);
    }

    /// <summary>Replays the saved file with the first variation; the path is sampled at each frame of the replaying timeline.</summary>
    private static (List<(double Time, Vector2 Point)> Path, List<string> Taps, bool Succeeded) Replay(TestGame game)
    {
        LevelCreative.WriteKeys(LevelCreative.MODE_PLAY, 0, -1);
        game.LoadScene(CapturePractice.SceneName);
        game.RunUntil(() => Find.First<CreativeVariation>()?.SceneObject.IsLive == true, timeoutSeconds: 60);
        var director = Find.First<CreativeVariation>()!.Get<TimelineDirector>()!;
        var level = Find.First<LevelDesigner>()!;
        List<(double, Vector2)> path = [];
        while (!level.IsFinished() && director.IsPlaying)
        {
            game.RunFrames();
            path.Add((director.Time, Find.First<VirtualPointer>()!.Transform.Position.XY()));
        }

        return (path, [.. Find.First<TapTargets>()!.Tapped], level.GetLevelResult() == FlowTaskResult.LevelResult.Succeed);
    }

    /// <summary>Runs the export in the real window on a virtual display, and counts the images it wrote.</summary>
    private static int ExportFrames(string dataFolder, ref int errors)
    {
        using var display = new VirtualDisplay();
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs()[1..])
        {
            Environment = { [ExportVariable] = Path.GetFullPath(dataFolder), ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
            RedirectStandardError = true,
        })!;
        errors += child.StandardError.ReadToEnd().Split('\n').Count(line => line.StartsWith("Error", StringComparison.Ordinal));
        child.WaitForExit();
        var frames = Path.Combine(dataFolder, CaptureRun.Parse(Export, out _)!.FrameFolder);
        return Directory.Exists(frames) ? Directory.GetFiles(frames, "frame_*.png").Length : 0;
    }
}
