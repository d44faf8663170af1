using System;
using System.Diagnostics;
using System.Threading;
using Tarnwick.Desktop.Devices;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Desktop;

/// <summary>Runs an application in the window until it is closed.</summary>
public static class GameHost
{
    internal const int FailureExitCode = 1;

    private static readonly TimeSpan MinimisedPollInterval = TimeSpan.FromMilliseconds(50);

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
        if (!launch.RegistersAhead)
        {
            launch.Catalogue.MakeAhead();
        }

        using var window = new GameWindow(
            launch.Size, launch.IsSizeGiven ? null : WindowPlacement.Load(folder.FullPath), waitsForMonitor: !launch.IsUnthrottled);
        using var renderer = new Renderer();
        PassTimes.IsOn = launch.TimesPasses;
        using var speakers = new Speakers();
        if (!launch.Catalogue.HasScene(launch.Scene))
        {
            throw new LaunchException($"There is no scene named \"{launch.Scene}\".");
        }

        try
        {
            App.Start(new AppOptions
            {
                Catalogue = launch.Catalogue,
                DataFolder = folder.FullPath,
                FirstScene = launch.Scene,
                Seed = launch.Seed,
                IsDevelopment = launch.IsDevelopment,
                WindowSize = window.Size,
                LogListener = EchoTrouble,
                OpenLink = Browser.Open,
                SoundOutput = speakers.Mixer,
            });
            var frames = launch.FrameFolder is { } frameFolder ? new FrameWriter(System.IO.Path.Combine(folder.FullPath, frameFolder)) : null;
            RunFrames(launch, window, frames is null ? renderer.DrawFrame : () =>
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

    private static void RunFrames(Launch launch, GameWindow window, Action draw, QuitSignals signals)
    {
        using var input = new InputReader();
        var lastStart = Stopwatch.GetTimestamp();
        while (!window.WasClosed && !signals.WasRaised && !App.IsQuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            PassTimes.BeginFrame();
            input.Poll(window);
            window.ToggleOnModeKeys(input.Pressed);
            App.SetPaused(window.IsMinimised);
            if (App.IsPaused)
            {
                Thread.Sleep(MinimisedPollInterval);
                continue;
            }

            Display.Resize(window.Size.Width, window.Size.Height);
            App.RunFrame(launch.FrameSeconds ?? Stopwatch.GetElapsedTime(lastStart, start).TotalSeconds, draw);
            window.Present();
            PassTimes.End(FramePass.Present);
            lastStart = start;
            if (launch.QuitWhen?.Invoke() == true)
            {
                App.RequestQuit();
            }

            launch.AfterFrame?.Invoke(
                new FrameReport(Stopwatch.GetElapsedTime(start).TotalSeconds, Gl.DrawCalls, Gl.Triangles, GpuResource.Alive));
            if (!launch.IsUnthrottled)
            {
                WaitForNextFrame(start);
            }
        }
    }

    /// <summary>Sleeping rounds down to whole milliseconds, which leaves the last word to the monitor's beat.</summary>
    private static void WaitForNextFrame(long frameStart)
    {
        if (Display.TargetFrameRate > 0
            && TimeSpan.FromSeconds(1.0 / Display.TargetFrameRate) - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } rest)
        {
            Thread.Sleep(rest);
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
