using System;
using System.Diagnostics;
using System.IO;
using System.Runtime;
using System.Threading;
using System.Threading.Tasks;
using Tarnwick.Desktop.Devices;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop;

/// <summary>Runs an application in the window until it is closed.</summary>
public static class GameHost
{
    internal const int FailureExitCode = 1;

    /// <summary>In the data folder: what the last run compiled.</summary>
    public const string CompiledRecordName = "startup.jitprofile";

    private static readonly TimeSpan MinimisedPollInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>How often the game makes sure that it holds the data folder that lies at its path.</summary>
    private static readonly TimeSpan FolderLookInterval = TimeSpan.FromSeconds(1);

    /// <summary>Returns the exit code. A reason not to start is given as one line on standard error.</summary>
    public static int Run(Launch launch)
    {
        try
        {
            Play(launch);
            return 0;
        }
        catch (LaunchException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return FailureExitCode;
        }
    }

    private static void Play(Launch launch)
    {
        using var signals = new QuitSignals();
        using var folder = new DataFolder(launch.DataFolder);
        var compiledRecordTrouble = CompileAheadAsLastTime(folder.FullPath);
        if (!launch.RegistersAhead)
        {
            launch.Catalogue.MakeAhead();
        }

        // The application starts on a spare core while the window and the graphics driver open, which take longer. The window
        // stays hidden until both are done, so that a start that fails never shows it.
        // The log opens with the application, after the window file is read: what the reading says waits for it.
        var early = new LogBeforeStart();
        var placement = launch.IsSizeGiven ? null : WindowPlacement.Load(folder.FullPath);
        early.Dispose();
        GameWindow.HearLibrary();
        var starting = Task.Run(() => Start(launch, folder.FullPath, placement is null ? launch.Size : (placement.Width, placement.Height)));
        try
        {
            using var window = new GameWindow(launch.Size, placement, waitsForMonitor: !launch.IsUnthrottled);
            using var renderer = new Renderer(window.Present);
            PassTimes.IsOn = launch.TimesPasses;
            starting.GetAwaiter().GetResult();
            early.WriteOut();
            if (compiledRecordTrouble is not null)
            {
                Log.Warning(compiledRecordTrouble);
            }

            try
            {
                window.Show();
                var frames = launch.FrameFolder is { } frameFolder ? new FrameWriter(System.IO.Path.Combine(folder.FullPath, frameFolder)) : null;
                RunFrames(launch, window, renderer, folder, frames is null ? () => DrawUnlessReplaced(renderer) : () =>
                {
                    renderer.DrawFrame();
                    frames.Grab();
                }, signals);
                if (frames is not null)
                {
                    Log.Info($"{frames.Written} frames written.");
                }
            }
            finally
            {
                App.Stop();
                window.Placement.Save(folder.FullPath);
            }
        }
        finally
        {
            Finish(starting);
        }
    }

    /// <summary>
    /// A frame at whose end a new scene replaces a world, as one does when Start is pressed in the garage, is not drawn: its
    /// picture would stand on the screen only while the new scene's first frame is made, where the frame before it stands as
    /// well, and drawing the garage held the loading screen back by a garage frame. A scene of canvases alone is cheap to draw,
    /// and its last frame may be the first to show an overlay, as the launch's is of the loading overlay, so it is drawn; so is
    /// a frame that is written out.
    /// </summary>
    private static void DrawUnlessReplaced(Renderer renderer)
    {
        if (!Scenes.IsReplacedAtFrameEnd || Visual.Running.Count == 0)
        {
            renderer.DrawFrame();
        }
    }

    /// <summary>
    /// Precompiling cannot reach the library's generic code made for the game's own types, and compiling that took about a quarter of
    /// the main thread's time to the garage. The runtime keeps in the data folder what this run compiles, and the next start compiles
    /// it on a spare core before the main thread gets there. A missing or stale record only costs the time that it would save.
    /// Returns why the record is not used, for the log, which is not open yet.
    /// </summary>
    private static string? CompileAheadAsLastTime(string dataFolder)
    {
        // The runtime writes the record where its name leads, so a link there is removed rather than written through.
        var path = Path.Combine(dataFolder, CompiledRecordName);
        if (new FileInfo(path) is { LinkTarget: not null } link)
        {
            link.Delete();
        }

        // It reads and rewrites the file in place, which would wait on a pipe and change a hard link's other name.
        if (PlainFile.WriteTrouble(path) is { } trouble)
        {
            return $"\"{CompiledRecordName}\" is left as it is and not used because {trouble}.";
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(CompiledRecordName);
        return null;
    }

    /// <summary>Opens the sound device and starts the application in it; the sound device is closed again if that fails.</summary>
    /// <param name="windowSize">Pixels, as the window is asked for; the first frame brings the size that it was given.</param>
    private static Speakers Start(Launch launch, string dataFolder, (int, int) windowSize)
    {
        if (!launch.Catalogue.HasScene(launch.Scene))
        {
            throw new LaunchException($"There is no scene named \"{launch.Scene}\".");
        }

        var speakers = new Speakers();
        try
        {
            App.Start(new AppOptions
            {
                Catalogue = launch.Catalogue,
                DataFolder = dataFolder,
                FirstScene = launch.Scene,
                Seed = launch.Seed,
                IsDevelopment = launch.IsDevelopment,
                WindowSize = windowSize,
                LogListener = EchoTrouble,
                OpenLink = Browser.Open,
                SoundOutput = speakers.Mixer,
            });
            return speakers;
        }
        catch
        {
            speakers.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Waits for the start, which a window that failed to open may have left running, stops the application if it still runs,
    /// and closes the sound device. A failed start has already been reported.
    /// </summary>
    private static void Finish(Task<Speakers> starting)
    {
        ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
        App.Stop();
        if (starting.IsCompletedSuccessfully)
        {
            starting.Result.Dispose();
        }
    }

    private static void RunFrames(Launch launch, GameWindow window, Renderer renderer, DataFolder folder, Action draw, QuitSignals signals)
    {
        using var input = new InputReader();
        var lastStart = Stopwatch.GetTimestamp();
        var lastFolderLook = lastStart;
        while (!window.WasClosed && !signals.WasRaised && !App.IsQuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(lastFolderLook, start) >= FolderLookInterval)
            {
                lastFolderLook = start;
                HoldTheFolder(folder);
            }

            PassTimes.BeginFrame();
            input.Poll(window);
            window.ToggleOnModeKeys(input.Pressed);
            App.SetPaused(window.IsMinimised);
            if (App.IsPaused)
            {
                renderer.ShowLastFrame();
                Thread.Sleep(MinimisedPollInterval);
                continue;
            }

            Display.Resize(window.Size.Width, window.Size.Height);
            App.RunFrame(launch.FrameSeconds ?? Stopwatch.GetElapsedTime(lastStart, start).TotalSeconds, draw);
            lastStart = start;
            if (launch.QuitWhen?.Invoke() == true)
            {
                App.RequestQuit();
            }

            launch.AfterFrame?.Invoke(
                new FrameReport(
                    Stopwatch.GetElapsedTime(start).TotalSeconds, Gl.DrawCalls, Gl.Triangles, GpuResource.Alive, GpuResource.Memory));
            if (!launch.IsUnthrottled)
            {
                WaitForNextFrame(start, renderer);
            }
        }
    }

    /// <summary>
    /// A copy that finds the folder held by another, which could start on it after it was replaced, ends at once and saves nothing,
    /// since its saves would mix with the other's.
    /// </summary>
    private static void HoldTheFolder(DataFolder folder)
    {
        try
        {
            folder.HoldWhatLiesAtThePath();
        }
        catch (LaunchException exception)
        {
            var message = $"{exception.Message} The data folder was replaced while this copy ran, so it ends without saving.";
            Log.Error(message);
            Environment.Exit(FailureExitCode);
        }
    }

    /// <summary>
    /// Sleeping rounds down to whole milliseconds, which leaves the last word to the monitor's beat. A frame that waits to be shown is
    /// shown first, so that sleeping adds nothing to the time before the player sees it.
    /// </summary>
    private static void WaitForNextFrame(long frameStart, Renderer renderer)
    {
        if (Display.TargetFrameRate <= 0)
        {
            return;
        }

        var frame = TimeSpan.FromSeconds(1.0 / Display.TargetFrameRate);
        if (frame > Stopwatch.GetElapsedTime(frameStart))
        {
            renderer.ShowLastFrame();
            if (frame - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } rest)
            {
                Thread.Sleep(rest);
            }
        }
    }

    private static void EchoTrouble(LogLine line)
    {
        if (line.Level >= LogLevel.Warning)
        {
            Console.Error.WriteLine(line);
        }
    }
}
