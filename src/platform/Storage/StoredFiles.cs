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

    byte[] Serialise();

    void Saved();
}

/// <summary>Saves files on their own or together, keeping what they would lose.</summary>
internal static class StoredFiles
{
    public static bool Save(IReadOnlyList<IStoredFile> files)
    {
        if (SaveBatch.IsOpen)
        {
            foreach (var file in files)
            {
                SaveBatch.Hold(file);
            }

            return true;
        }

        if (files.FirstOrDefault(file => file.Unreadable is not null) is { } unreadable)
        {
            var problem = $"\"{Name(unreadable)}\" cannot be read because {unreadable.Unreadable}, so it is not saved over.";
            Log.Error(problem);
            SaveHealth.Report(problem);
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
            return false;
        }

        foreach (var file in files)
        {
            file.Saved();
        }

        return true;
    }

    private static string Name(IStoredFile file) => System.IO.Path.GetFileName(file.Path);
}
