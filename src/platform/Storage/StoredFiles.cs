using System.Collections.Generic;
using System.IO;
using System.Linq;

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

    byte[] Serialise();

    void Saved();
}

/// <summary>Saves files on their own or together, keeping what they would lose. A file that failed goes with every later save.</summary>
internal static class StoredFiles
{
    private static readonly List<IStoredFile> Failed = [];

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

        List<IStoredFile> files = [.. asked.Union(Failed)];
        Failed.Clear();

        if (files.FirstOrDefault(file => file.Unreadable is not null) is { } unreadable)
        {
            Log.Error(UnreadableProblem(unreadable));
            SaveHealth.Report(UnreadableProblem(unreadable));
            Failed.AddRange(files.Where(file => file.Unreadable is null));
            return false;
        }

        foreach (var file in files.Where(file => file.DropsMuch && File.Exists(file.Path)))
        {
            var copy = SafeFile.KeepCopy(file.Path);
            Log.Warning(copy is null
                ? $"\"{Name(file)}\" is saved with much less than it held, and a copy of what it held could not be kept."
                : $"\"{Name(file)}\" is saved with much less than it held; what it held is kept as \"{copy}\".");
        }

        if (!SafeFile.WriteTogether([.. files.Select(file => (file.Path, file.Serialise()))]))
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

    public static string UnreadableProblem(IStoredFile file) =>
        $"\"{Name(file)}\" cannot be read because {file.Unreadable}, so it is not saved over.";

    private static string Name(IStoredFile file) => System.IO.Path.GetFileName(file.Path);
}
