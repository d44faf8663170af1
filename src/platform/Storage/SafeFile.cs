using System;
using System.IO;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>Reads and writes saved state so that a crash, a full disk or a damaged file loses as little as possible.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file, flushes it and swaps it in, keeping the old one as ".bak". A failure is logged.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                File.Replace(temporary, path, BackupOf(path));
            }
            else
            {
                File.Move(temporary, path);
            }

            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"\"{Path.GetFileName(path)}\" could not be saved: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Parses the file, or its backup when the file is missing or <paramref name="parse"/> rejects it (with null or a JSON error).
    /// A damaged file is set aside as ".damaged". Null when there is nothing usable.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse) where T : class
    {
        if (TryParse(path, parse) is { } current)
        {
            return current;
        }

        var backup = TryParse(BackupOf(path), parse);
        if (File.Exists(path))
        {
            var outcome = backup is null ? "there is no usable backup" : "its backup is used";
            Log.Warning($"\"{Path.GetFileName(path)}\" is damaged and {(SetAside(path) ? "was" : "could not be")} set aside; {outcome}.");
        }

        return backup;
    }

    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static string BackupOf(string path) => path + ".bak";

    private static T? TryParse<T>(string path, Func<byte[], T?> parse) where T : class
    {
        try
        {
            return File.Exists(path) ? parse(File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || IsFileFailure(exception))
        {
            // The JSON reader reports text that is not UTF-8 as an invalid operation.
            return null;
        }
    }

    private static bool SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return false;
        }
    }
}
