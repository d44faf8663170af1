using System;
using System.Collections.Generic;
using System.IO;

namespace Tarnwick.Platform;

/// <summary>A file of the data folder as the saving of several files at once sees it.</summary>
internal interface IStoredFile
{
    string Path { get; }

    /// <summary>Why the file on the disk could not be read; such a file is never written over. Null when it was read.</summary>
    string? Unreadable { get; }

    /// <summary>Whether the save drops much of what the file on the disk holds, which is then worth keeping a copy of.</summary>
    bool DropsMuch { get; }

    bool IsEmpty { get; }

    /// <summary>The bytes to write; they stay valid until the next call.</summary>
    ReadOnlyMemory<byte> Serialise();

    void Saved();
}

/// <summary>
/// Saves files on their own or together, keeping what they would lose. A file that failed goes with every later save. A save
/// allocates nothing once its lists have grown, since a crash in a match saves at once.
/// </summary>
internal static class StoredFiles
{
    private static readonly List<IStoredFile> Failed = [];
    private static readonly List<IStoredFile> Saving = [];
    private static readonly List<(string Path, ReadOnlyMemory<byte> Bytes)> Written = [];

    static StoredFiles() => Statics.Track(typeof(StoredFiles));

    /// <summary>On quit: what could not be saved gets one more try.</summary>
    public static void SaveFailed()
    {
        if (Failed.Count > 0)
        {
            Save([]);
        }
    }

    public static bool Save(IReadOnlyList<IStoredFile> asked)
    {
        if (SaveBatch.IsOpen)
        {
            foreach (var file in asked)
            {
                SaveBatch.Hold(file);
            }

            return true;
        }

        var files = Gather(asked);
        Failed.Clear();

        if (FirstUnreadable(files) is { } unreadable)
        {
            Log.Error(UnreadableProblem(unreadable));
            SaveHealth.Report(UnreadableProblem(unreadable));
            Failed.AddRange(files.FindAll(static file => file.Unreadable is null));
            return false;
        }

        foreach (var file in files)
        {
            if (file.DropsMuch && File.Exists(file.Path))
            {
                var copy = SafeFile.KeepCopy(file.Path);
                Log.Warning(copy is null
                    ? $"\"{Name(file)}\" is saved with much less than it held, and a copy of what it held could not be kept."
                    : $"\"{Name(file)}\" is saved with much less than it held; what it held is kept as \"{copy}\".");
            }
        }

        Written.Clear();
        foreach (var file in files)
        {
            Written.Add((file.Path, file.Serialise()));
        }

        var isWritten = SafeFile.WriteTogether(Written);
        Written.Clear();
        if (!isWritten)
        {
            Failed.AddRange(files);
            return false;
        }

        foreach (var file in files)
        {
            file.Saved();
            if (file.IsEmpty)
            {
                // A file that holds nothing beside a backup that holds something is taken for damage at the next start.
                SafeFile.EmptyBackup(file.Path);
            }
        }

        return true;
    }

    /// <summary>The files asked for and those that failed before, each once, in a list that the next save reuses.</summary>
    private static List<IStoredFile> Gather(IReadOnlyList<IStoredFile> asked)
    {
        Saving.Clear();
        for (var i = 0; i < asked.Count; i++)
        {
            AddOnce(asked[i]);
        }

        foreach (var file in Failed)
        {
            AddOnce(file);
        }

        return Saving;
    }

    private static void AddOnce(IStoredFile file)
    {
        if (!Saving.Contains(file))
        {
            Saving.Add(file);
        }
    }

    private static IStoredFile? FirstUnreadable(List<IStoredFile> files)
    {
        foreach (var file in files)
        {
            if (file.Unreadable is not null)
            {
                return file;
            }
        }

        return null;
    }

    public static string UnreadableProblem(IStoredFile file) =>
        $"\"{Name(file)}\" cannot be read because {file.Unreadable}, so it is not saved over.";

    private static string Name(IStoredFile file) => System.IO.Path.GetFileName(file.Path);
}
