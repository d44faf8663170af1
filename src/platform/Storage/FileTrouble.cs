using System;
using System.IO;

namespace Tarnwick.Platform;

/// <summary>Says in plain words why a file of the data folder could not be used.</summary>
internal static class FileTrouble
{
    // Unix error numbers, and the Windows ones as a result code.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int QuotaExceeded = 122;

    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the file at <paramref name="path"/> could not be written or read.</summary>
    public static string Describe(string path, Exception exception, bool writing) => exception switch
    {
        IOException { HResult: NoSpace or DiskFull or QuotaExceeded } => "the disk is full",
        IOException { HResult: ReadOnlyDisk } => "the disk is read-only",
        _ when !writing && IsLink(path) => $"\"{Path.GetFileName(path)}\" is a link that cannot be followed",
        _ when Obstacle(path) is { } obstacle => obstacle,
        UnauthorizedAccessException => writing ? "the data folder may not be written to" : "the file may not be read",
        _ => exception.Message,
    };

    /// <summary>What stands where a file belongs: a folder or a link. Null when nothing does.</summary>
    public static string? Obstacle(string path)
    {
        var name = Path.GetFileName(path);
        if (IsLink(path))
        {
            return $"\"{name}\" is a link to somewhere else";
        }

        return Directory.Exists(path) ? $"a folder named \"{name}\" stands where the file belongs" : null;
    }

    /// <summary>True also for a link whose target is missing, which creating the file would follow.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            return false;
        }
    }
}
