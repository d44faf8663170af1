using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using Tarnwick.Content;
using Tarnwick.Desktop;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>Runs a benchmark in the real window: in a fresh process, on a virtual display with the software driver.</summary>
internal static class Windowed
{
    private const string FolderVariable = "TARNWICK_BENCH_DATA";
    private const string LaunchVariable = "TARNWICK_BENCH_LAUNCH";

    /// <summary>The frame that was shown last.</summary>
    public static FrameReport Frame { get; private set; }

    /// <summary>The <see cref="Stopwatch"/> timestamp at which the window's process was asked for.</summary>
    public static long LaunchedAt => long.Parse(Environment.GetEnvironmentVariable(LaunchVariable)!);

    /// <summary>Plays from the first scene, as somebody who has given consent before, while <paramref name="script"/> lasts.</summary>
    /// <param name="script">Starts after the first frame and yields what it waits for, which is tested after every later frame.</param>
    /// <param name="prepareDataFolder">Lays down the saved state to start from.</param>
    /// <param name="adjust">Changes how the game is launched.</param>
    /// <param name="playsBefore">
    /// Whether the script is played once before, unmeasured, from the same saved state, which is then laid down again with only the
    /// runtime's record of what the game compiled added: as a returning player has it.
    /// </param>
    public static void Run(
        IEnumerable<Func<bool>> script, Action<string> prepareDataFolder, Func<Launch, Launch>? adjust = null, bool playsBefore = false)
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } folder)
        {
            Play(script.GetEnumerator(), folder, adjust ?? (launch => launch));
            return;
        }

        using var game = CareerRoad.Launch(prepareDataFolder);
        App.Stop();
        using var display = new VirtualDisplay(Measure.WindowSize.Width, Measure.WindowSize.Height);
        var data = Path.GetFullPath(game.DataFolder);
        if (playsBefore)
        {
            var saved = Directory.GetFiles(data).ToDictionary(path => path, File.ReadAllBytes);
            OpenWindow(data, display, isQuiet: true);
            foreach (var path in Directory.GetFiles(data).Where(path => Path.GetFileName(path) != GameHost.CompiledRecordName))
            {
                File.Delete(path);
            }

            foreach (var (path, bytes) in saved)
            {
                File.WriteAllBytes(path, bytes);
            }
        }

        Environment.ExitCode = OpenWindow(data, display, isQuiet: false);
    }

    /// <summary>Returns the exit code of the window's process.</summary>
    /// <param name="isQuiet">Whether what it reports is dropped.</param>
    private static int OpenWindow(string folder, VirtualDisplay display, bool isQuiet)
    {
        using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, Environment.GetCommandLineArgs()[1..])
        {
            RedirectStandardOutput = isQuiet,
            Environment =
            {
                [FolderVariable] = folder,
                [LaunchVariable] = $"{Stopwatch.GetTimestamp()}",
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
            },
        })!;
        if (isQuiet)
        {
            child.StandardOutput.ReadToEnd();
        }

        child.WaitForExit();
        return child.ExitCode;
    }

    private static void Play(IEnumerator<Func<bool>> script, string folder, Func<Launch, Launch> adjust)
    {
        Func<bool>? isReady = null;
        var launch = new Launch(GameContent.Create, GameContent.FirstScene)
        {
            AfterFrame = Resume,
            Size = Measure.WindowSize,
            TimesPasses = Measure.TimesPasses,
        };
        Environment.ExitCode = CommandLine.Run(["--data-dir", folder, "--seed", "1"], adjust(launch));

        void Resume(FrameReport frame)
        {
            Frame = frame;
            if (isReady?.Invoke() == false)
            {
                return;
            }

            if (script.MoveNext())
            {
                isReady = script.Current;
            }
            else
            {
                App.RequestQuit();
            }
        }
    }
}
