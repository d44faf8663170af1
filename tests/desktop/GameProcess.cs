using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;
using System.Threading.Tasks;
using Tarnwick.Testing;

namespace Tarnwick.Desktop.Tests;

/// <summary>The game, or the fixture, as a process of its own that is watched from outside, through its log and its screen.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;
    private readonly VirtualDisplay? display;
    private readonly string? dataFolder;

    /// <param name="display">Null runs it without any.</param>
    /// <param name="dataFolder">Null only for a run that does not start the game.</param>
    /// <param name="program">Null for the shipped game.</param>
    public GameProcess(
        VirtualDisplay? display,
        string? dataFolder,
        string[] arguments,
        Assembly? program = null,
        (string Name, string Value)? variable = null)
    {
        (this.display, this.dataFolder) = (display, dataFolder);
        string[] folder = dataFolder is null ? [] : ["--data-dir", dataFolder];

        // A test run in the background would hand its children Ctrl+C as ignored.
        string[] command = ["--default-signal=INT", "dotnet", (program ?? typeof(GameHost).Assembly).Location, .. folder, .. arguments];
        var start = new ProcessStartInfo("env", command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null },
        };
        if (variable is var (name, value))
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public IEnumerable<string> LogLines =>
        Path.Combine(dataFolder!, "game.log") is var path && File.Exists(path) ? File.ReadAllLines(path) : [];

    /// <summary>The X id of its window, waited for.</summary>
    public string Window
    {
        get
        {
            var id = "";
            WaitUntil(() => (id = display!.Send("search", "--onlyvisible", "--name", "^Tarnwick Derby$")) != "");
            return id;
        }
    }

    /// <summary>Gives the window the keyboard, as a window manager would.</summary>
    public void Focus() => display!.Send("windowfocus", "--sync", Window);

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (process.HasExited || waited.Elapsed > Patience)
            {
                throw new TimeoutException(
                    $"Still false: {description}\n{(process.HasExited ? errors.Result : string.Join('\n', LogLines.TakeLast(20)))}");
            }
        }
    }

    /// <summary>Waits for a log line that holds the text, and returns what follows it in the last such line.</summary>
    public string WaitForLog(string text)
    {
        WaitUntil(() => LogLines.Any(line => line.Contains(text)), $"\"{text}\" is logged");
        return LogLines.Last(line => line.Contains(text)).Split(text, 2)[1].Trim();
    }

    public Screenshot WaitForPicture(
        Func<Screenshot, bool> condition, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Screenshot picture = null!;
        WaitUntil(() => condition(picture = display!.Capture()), description);
        return picture;
    }

    public void Signal(int signal) => Signals.Send(process, signal);

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void CloseWindow()
    {
        const long ClientMessage = 33;
        var (window, server) = (long.Parse(Window), XOpenDisplay(display!.Name));
        var message = new long[24];
        (message[0], message[4], message[5]) = (ClientMessage, window, XInternAtom(server, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (32, XInternAtom(server, "WM_DELETE_WINDOW", 0));
        XSendEvent(server, window, 0, 0, message);
        XCloseDisplay(server);
    }

    public (int Code, string Output, string Errors) WaitForExit() =>
        process.WaitForExit(Patience)
            ? (process.ExitCode, output.Result, errors.Result)
            : throw new TimeoutException("The game did not exit.");

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern long XInternAtom(nint server, string name, int onlyIfKnown);

    [DllImport("libX11.so.6")]
    private static extern void XSendEvent(nint server, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint server);
}
