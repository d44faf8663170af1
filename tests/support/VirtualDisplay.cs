using System;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Tarnwick.Testing;

/// <summary>An X server of its own on a free display, with a keyboard, a mouse and a screen to look at.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnwick-screen-");

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{width}x{height}x24",
            "-fbdir",
            folder.FullName,
            "-nocursor",
            "-noreset",
            "-nolisten",
            "tcp",
        ];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Keys have their X names: "Up", "Escape", "space", "w".</summary>
    public void Tap(string key) => Send("key", "--delay", 0, key);

    public void Hold(string key) => Send("keydown", key);

    public void Release(string key) => Send("keyup", key);

    /// <summary>Presses and releases in one instant, at pixels from the screen's top left; X's buttons: 1 left, 2 middle, 3 right.</summary>
    public void Click(int x, int y, int button = 1) => Send("mousemove", x, y, "click", "--delay", 0, button);

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Send(params object[] words)
    {
        var start = new ProcessStartInfo("xdotool", words.Select(word => $"{word}"))
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public Screenshot Capture() => new(File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0")));

    public void Dispose()
    {
        // Unlike a kill, this lets the server remove its socket.
        Signals.Send(server, Signals.Terminate);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
