using Tarnwick.Content.Recorder;

namespace Tarnwick.Desktop;

/// <summary>The development option that records, replays or exports a level that carries the capture tool.</summary>
internal static class Capture
{
    /// <summary>An export runs at this many frames a second of game time, each written as an image.</summary>
    private const int FramesPerSecond = 30;

    /// <summary>For the help.</summary>
    public const string Description =
        "With --development: records, plays or exports a capture of a level, as LEVEL:MODE[:VARIATION[:SHOT]]";

    /// <summary>
    /// Starts the run's scene. An export runs on a fixed clock, writes its frames and ends with what it plays. Null, with the reason
    /// on standard error, outside development runs.
    /// </summary>
    public static Launch? Apply(CaptureRun? run, Launch launch)
    {
        if (run is null)
        {
            return launch;
        }

        if (!launch.IsDevelopment)
        {
            System.Console.Error.WriteLine("--capture is a development aid; add --development.");
            return null;
        }

        run.Register(launch.Catalogue);
        return !run.IsExport ? launch with { Scene = CaptureRun.SceneName } : launch with
        {
            Scene = CaptureRun.SceneName,
            FrameSeconds = 1.0 / FramesPerSecond,
            FrameFolder = run.FrameFolder,
            QuitWhen = CaptureRun.IsOver,
        };
    }
}
