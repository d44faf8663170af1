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
using Tarnwick.Testing;
using Zarn.Flow;
using ZozavadoDer;

namespace Tarnwick.Bench;

/// <summary>
/// Records the yard's Workshop level from scripted pointer input through its capture tool, saves it, reloads and replays it, and
/// compares the finger's path and how the level ended; then exports a shot of the shipped recording in the real window and counts
/// its frames.
/// </summary>
internal static class CreativesBench
{
    private const string ExportVariable = "TARNWICK_BENCH_EXPORT";
    private const string Export = WorkshopCreative.LevelName + ":export:0:0";

    /// <summary>The levels run at sixty frames a second.</summary>
    private const double FrameSeconds = 1.0 / 60;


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
        LevelCreative.WriteKeys(LevelCreative.MODE_RECORD, -1, -1);
        var recordedPath = Play(game, () => RookieRoad.PlayWorkshop(game));
        var recordedEnd = RookieRoad.WorkshopEnd();
        var recording = Find.First<CM_DataFile>()!.m_Recording!;
        recording.Save();
        var keys = recording.objects.Sum(data => data.m_Curves.Sum(curve => curve.curve.Keys.Count));
        game.LoadScene(WalkerScene.SceneName);

        LevelCreative.WriteKeys(LevelCreative.MODE_PLAY, 0, -1);
        var replayedPath = Play(game, () => { });
        var error = replayedPath.Zip(recordedPath, Vector2.Distance).Max();
        var matches = recordedEnd[0] == nameof(FlowTaskResult.LevelResult.Succeed) && recordedEnd.SequenceEqual(RookieRoad.WorkshopEnd());
        errors += game.TakeErrors().Count;

        Measure.Report("keys_recorded", keys);
        Measure.Report("replay_max_error", error);
        Measure.Report("replay_result_matches", matches ? 1 : 0);
        // The export replays the recording that ships, made by hand. The scripted one is taken at sixty frames a second, and each of
        // the level's steps ends up to a frame after its time, a longer frame at the export's thirty: by the wheels the replayed level
        // runs about a quarter of a second behind the finger, whose first press, made as soon as the wheels could be taken, comes
        // before they can, and the first wheel is never picked up.
        File.Delete(CM_Recording.DataFilePath(WorkshopCreative.RecordingPath)!);
        Measure.Report("frames_exported", ExportFrames(game.DataFolder, ref errors));
        Measure.Report("errors", errors);
    }

    /// <summary>Loads the capture's scene, plays it to the level's end, and returns where the finger was in each frame of the level.</summary>
    private static List<Vector2> Play(TestGame game, Action play)
    {
        game.LoadScene(WorkshopCreative.SceneName);
        List<Vector2> path = [];
        new SceneObject("Path sampler").Add<PathSampler>().path = path;
        play();
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsFinished() == true, 600);
        return path;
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

    /// <summary>Notes where the finger is at the end of each frame while the level runs, once the replay has moved it.</summary>
    private sealed class PathSampler : Component
    {
        public List<Vector2> path = [];

        protected override void OnLateFrame()
        {
            if (Find.First<LevelDesigner>()?.IsRunning() == true && Find.First<VirtualPointer>() is { } pointer)
            {
                path.Add(pointer.Transform.Position.XY());
            }
        }
    }
}
