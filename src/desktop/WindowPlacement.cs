using System.IO;
using System.Text.Json;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>Where the window was and how large, in screen units, and whether it filled the screen; kept in the data folder.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsFullScreen)
{
    private const string FileName = "window.json";

    /// <summary>Null when there is none, or what there is makes no sense.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var placement = SafeFile.Read(
            Path.Combine(folder, FileName), bytes => JsonSerializer.Deserialize<WindowPlacement>(bytes), _ => false, out _);
        return placement is { Width: >= CommandLine.ShortestSide and <= CommandLine.LongestSide }
            and { Height: >= CommandLine.ShortestSide and <= CommandLine.LongestSide } ? placement : null;
    }

    public void Save(string folder) => SafeFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this));
}
