using System;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>The window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tarnwick Derby";

    public GameWindow((int Width, int Height) size, bool waitsForMonitor)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (waitsForMonitor ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(size.Width, size.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Pixels.</summary>
    public (int Width, int Height) Size => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool WasClosed => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 PointerPosition
    {
        get
        {
            // On a dense display the system counts the pointer in units larger than a pixel.
            var position = Raylib.GetMousePosition() * ((float)Size.Height / Math.Max(Raylib.GetScreenHeight(), 1));
            return position with { Y = Size.Height - 1 - position.Y };
        }
    }

    public void Present() => Raylib.SwapScreenBuffer();

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>The codes say that OpenGL, its version or the pixel format is unavailable.</summary>
    private static bool IsContextError(string message) => message.Split(' ') is [_, _, "65542" or "65543" or "65545", ..];

    /// <summary>Raylib carries on after failing to open a window, and crashes; its warning is the last chance to leave in order.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var failure = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => "there is no display",
            "GLFW: Error: %i Description: %s" when IsContextError(Logging.GetLogMessage((nint)format, (nint)arguments)) =>
                "the display does not offer OpenGL 3.3",
            "GLFW: Failed to initialize Window" => "the display refused it",
            _ => null,
        };
        if (failure is not null)
        {
            Console.Error.WriteLine($"{Title} cannot open its window because {failure}.");
            Environment.Exit(GameHost.FailureExitCode);
        }
    }
}
