using System;
using System.IO;
using System.Text.Json;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>Where the window was and how large, in screen units, and whether it filled the screen; kept in the data folder.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsFullScreen)
{
    private const string FileName = "window.json";

    /// <summary>Null when there is none, or what there is makes no sense; the log says which.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var placement = SafeFile.Read(
            Path.Combine(folder, FileName), bytes => JsonSerializer.Deserialize<WindowPlacement>(bytes), _ => false, out _);
        if (placement is null || (IsSide(placement.Width) && IsSide(placement.Height)))
        {
            return placement;
        }

        Log.Warning($"\"{FileName}\" holds a window of {placement.Width} by {placement.Height}, where each side is from "
            + $"{CommandLine.ShortestSide} to {CommandLine.LongestSide}; the window opens at its usual size.");
        return null;
    }

    /// <summary>A window that the system let grow or shrink past the sides that a start accepts is saved at the nearest of them.</summary>
    public void Save(string folder) => SafeFile.Write(
        Path.Combine(folder, FileName),
        JsonSerializer.SerializeToUtf8Bytes(this with { Width = ToSide(Width), Height = ToSide(Height) }));

    private static bool IsSide(int side) => side is >= CommandLine.ShortestSide and <= CommandLine.LongestSide;

    private static int ToSide(int side) => Math.Clamp(side, CommandLine.ShortestSide, CommandLine.LongestSide);
}
