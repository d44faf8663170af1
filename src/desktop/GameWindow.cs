using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarnwick.Desktop;

/// <summary>The window and its OpenGL context.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tarnwick Derby";

    /// <summary>The windowed size and place, kept while the window fills the screen.</summary>
    private WindowPlacement windowed;

    private bool opensFullScreen;

    /// <summary>Opens the window hidden, until <see cref="Show"/>.</summary>
    /// <param name="placement">Where the window was when it was last closed; null opens it at the size given, where the system likes.</param>
    public GameWindow((int Width, int Height) size, WindowPlacement? placement, bool waitsForMonitor)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow
            | (waitsForMonitor ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(placement?.Width ?? size.Width, placement?.Height ?? size.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLine.ShortestSide, CommandLine.ShortestSide);
        windowed = CurrentPlacement;
        if (placement is not null)
        {
            PlaceOnScreen(placement);
        }
    }

    /// <summary>Takes the library's warnings, of the sound device too, which would otherwise go to standard output.</summary>
    public static void HearLibrary()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
    }

    /// <summary>What to restore at the next launch.</summary>
    public WindowPlacement Placement => IsFullScreen ? windowed with { IsFullScreen = true } : CurrentPlacement;

    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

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

    private static WindowPlacement CurrentPlacement
    {
        get
        {
            var position = Raylib.GetWindowPosition();
            return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
    }

    /// <summary>Shows the window, filling the screen if it did so when it was last closed.</summary>
    public void Show()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (opensFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>
    /// F11 and Alt+Enter switch between the window and the whole screen; a quick tap counts too, and so does an Alt let go in
    /// the same poll as Enter went down.
    /// </summary>
    public void ToggleOnModeKeys(List<KeyboardKey> pressed)
    {
        var isAltDown = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
            || Raylib.IsKeyReleased(KeyboardKey.LeftAlt) || Raylib.IsKeyReleased(KeyboardKey.RightAlt);
        for (var i = 0; i < pressed.Count; i++)
        {
            isAltDown |= pressed[i] is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (pressed[i] == KeyboardKey.F11 || (isAltDown && pressed[i] is KeyboardKey.Enter or KeyboardKey.KpEnter))
            {
                ToggleFullScreen();
            }
        }
    }

    public void ToggleFullScreen()
    {
        if (!IsFullScreen)
        {
            windowed = CurrentPlacement;
        }

        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// A place from another arrangement of monitors is pulled onto the current one, and a window larger than it shrinks to fit, so
    /// that nothing of the game lies off the screen.
    /// </summary>
    private void PlaceOnScreen(WindowPlacement placement)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var width = monitorWidth >= CommandLine.ShortestSide ? Math.Min(placement.Width, monitorWidth) : placement.Width;
        var height = monitorHeight >= CommandLine.ShortestSide ? Math.Min(placement.Height, monitorHeight) : placement.Height;
        if ((width, height) != (placement.Width, placement.Height))
        {
            Raylib.SetWindowSize(width, height);
        }

        var x = Math.Clamp(placement.X, 0, Math.Max(0, monitorWidth - width));
        var y = Math.Clamp(placement.Y, 0, Math.Max(0, monitorHeight - height));
        Raylib.SetWindowPosition(x, y);
        windowed = placement with { X = x, Y = y, Width = width, Height = height, IsFullScreen = false };
        opensFullScreen = placement.IsFullScreen;
    }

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
