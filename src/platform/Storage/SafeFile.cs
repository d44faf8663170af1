using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;

namespace Tarnwick.Platform;

/// <summary>Reads and writes saved state so that a crash, a full disk or a damaged file loses as little as possible.</summary>
public static class SafeFile
{
    /// <summary>Lists the files of a save of several, once all of them lie ready beside their old versions.</summary>
    public const string JournalName = "saving.journal";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Writes a temporary file, flushes it and swaps it in, keeping the old one as ".bak". A failure is logged.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes) => WriteTogether([(path, bytes.ToArray())]);

    /// <summary>
    /// Writes every file, or at a failure none. A process that dies part of the way through leaves either the old files or a journal
    /// that the next start completes with <see cref="FinishInterruptedSave(string)"/>. All files lie in one folder. Saving a file
    /// that was saved before allocates nothing.
    /// </summary>
    public static bool WriteTogether(IReadOnlyList<(string Path, ReadOnlyMemory<byte> Bytes)> files)
    {
        if (files.Count == 0)
        {
            return true;
        }

        var paths = SavePaths.Of(files[0].Path);
        var journal = paths.Journal;
        var failing = files[0].Path;
        var isCommitted = false;
        try
        {
            if (!FinishInterruptedSave(paths.Folder, journal))
            {
                failing = journal;
                throw new IOException("an earlier save could not be completed");
            }

            for (var i = 0; i < files.Count; i++)
            {
                failing = files[i].Path;
                WriteTemporary(files[i].Path, files[i].Bytes.Span);
            }

            if (files.Count > 1)
            {
                failing = journal;
                WriteTemporary(journal, Encoding.UTF8.GetBytes(string.Join('\n', files.Select(file => Path.GetFileName(file.Path)))));
                File.Move(TemporaryOf(journal), journal, overwrite: true);
            }

            isCommitted = files.Count > 1;

            for (var i = 0; i < files.Count; i++)
            {
                failing = files[i].Path;
                SwapIn(files[i].Path);
            }

            if (isCommitted)
            {
                File.Delete(journal);
            }

            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            var problem = $"\"{Path.GetFileName(files[0].Path)}\"{(files.Count > 1 ? " and the files saved with it" : "")} could not be " +
                $"saved because {FileTrouble.Describe(failing, exception, writing: true)}.";
            Log.Error(problem);
            SaveHealth.Report(problem);
            if (!isCommitted)
            {
                DeleteTemporaries(files);
            }

            return false;
        }
    }

    /// <summary>
    /// Completes a save of several files that a dying process left half done. True when there was none, or it is now complete.
    /// </summary>
    public static bool FinishInterruptedSave(string folder) => FinishInterruptedSave(folder, SavePaths.JournalOf(folder));

    private static bool FinishInterruptedSave(string folder, string journal) => !File.Exists(journal) || Complete(folder, journal);

    /// <summary>Swaps in the files that the journal names. Apart, since its lambdas would allocate at every save.</summary>
    private static bool Complete(string folder, string journal)
    {
        try
        {
            // Only plain names of this folder are followed, whatever the journal holds.
            var names = File.ReadAllText(journal).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Where(name => name == Path.GetFileName(name) && name is not ("." or ".."));
            foreach (var path in names.Select(name => Path.Combine(folder, name)).Where(path => File.Exists(TemporaryOf(path))))
            {
                SwapIn(path);
            }

            File.Delete(journal);
            Log.Info("A save that was cut short has been completed.");
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"A save that was cut short could not be completed because {FileTrouble.Describe(journal, exception, writing: true)}.");
            return false;
        }
    }

    /// <summary>
    /// Parses the file, or its backup when the file is missing or <paramref name="parse"/> rejects it (with null or a JSON error).
    /// A damaged file is set aside as ".damaged". A file that exists but cannot be read is no damage: it is left as it is, and
    /// <paramref name="unreadable"/> says why. A file that <paramref name="isEmpty"/> finds empty is damaged when its backup is not:
    /// a save never drops everything. Null when there is nothing usable.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse, Func<T, bool> isEmpty, out string? unreadable) where T : class
    {
        var (current, currentTrouble) = TryParse(path, parse);
        var (backup, backupTrouble) = TryParse(BackupOf(path), parse);
        if (current is not null && (!isEmpty(current) || backup is null || isEmpty(backup)))
        {
            unreadable = null;
            return current;
        }

        unreadable = currentTrouble ?? backupTrouble;
        if (unreadable is not null)
        {
            Log.Warning($"\"{Path.GetFileName(path)}\" cannot be read because {unreadable}; it is left as it is and nothing is saved over it.");
        }
        else if (File.Exists(path))
        {
            var outcome = backup is null ? "there is no usable backup" : "its backup is used";
            var damage = current is null ? "is damaged" : "holds nothing, unlike its backup,";
            var setAside = SetAside(path, ".damaged") is { } name ? $"was set aside as \"{name}\"" : "could not be set aside";
            Log.Warning($"\"{Path.GetFileName(path)}\" {damage} and {setAside}; {outcome}.");
        }

        return backup;
    }

    /// <summary>Copies the file under a name of its own before a save that holds much less than it does. Null when that failed.</summary>
    public static string? KeepCopy(string path)
    {
        try
        {
            var copy = FreshName(path, ".damaged");
            File.Copy(path, copy);
            return Path.GetFileName(copy);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return null;
        }
    }

    /// <summary>After a deliberate save of nothing: the backup holds nothing too. What it held was kept with <see cref="KeepCopy"/>.</summary>
    internal static void EmptyBackup(string path)
    {
        try
        {
            if (File.Exists(BackupOf(path)))
            {
                // Deleting first removes a link rather than writing through it.
                File.Delete(BackupOf(path));
                File.Copy(path, BackupOf(path));
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // The next start then takes the backup for the newer save, which loses nothing.
        }
    }

    public static bool IsFileFailure(Exception exception) => FileTrouble.IsFailure(exception);

    private static string BackupOf(string path) => SavePaths.Of(path).Backup;

    private static string TemporaryOf(string path) => SavePaths.Of(path).Temporary;

    /// <summary>Never writes through a link: whatever lies at the temporary name is removed, and a new file is made there.</summary>
    private static void WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryOf(path);
        ThrowIfFolder(temporary);

        // Creating the file directly fails when anything lies at its name, which is then removed as below.
        if (DirectWrite.IsAvailable && DirectWrite.TryCreate(temporary, bytes))
        {
            return;
        }

        File.Delete(temporary);
        using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renaming replaces a link at the file's name, never the file it points to.</summary>
    private static void SwapIn(string path)
    {
        ThrowIfFolder(path);
        ThrowIfFolder(BackupOf(path));

        if (File.Exists(path))
        {
            File.Replace(TemporaryOf(path), path, BackupOf(path));
        }
        else
        {
            File.Move(TemporaryOf(path), path, overwrite: true);
        }
    }

    /// <summary>A save that failed before its journal was written leaves no trace.</summary>
    private static void DeleteTemporaries(IReadOnlyList<(string Path, ReadOnlyMemory<byte> Bytes)> files)
    {
        try
        {
            foreach (var (path, _) in files.Where(file => !Directory.Exists(TemporaryOf(file.Path))))
            {
                File.Delete(TemporaryOf(path));
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // What cannot be removed is overwritten at the next save, and no journal names it.
        }
    }

    private static void ThrowIfFolder(string path)
    {
        if (Directory.Exists(path) && !FileTrouble.IsLink(path))
        {
            throw new IOException(FileTrouble.Obstacle(path));
        }
    }

    private static (T? Value, string? Unreadable) TryParse<T>(string path, Func<byte[], T?> parse) where T : class
    {
        if (Directory.Exists(path))
        {
            return (null, FileTrouble.Obstacle(path));
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return (null, null);
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            // A link to nothing.
            return (null, null);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return (null, FileTrouble.Describe(path, exception, writing: false));
        }

        try
        {
            var text = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
            return (parse(text), null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // The JSON reader reports text that is not UTF-8 as an invalid operation.
            return (null, null);
        }
    }

    /// <summary>The file's name with the suffix, numbered so that an earlier file of that name is never overwritten.</summary>
    private static string FreshName(string path, string suffix)
    {
        var name = path + suffix;
        for (var number = 2; File.Exists(name) || Directory.Exists(name); number++)
        {
            name = $"{path}.{number}{suffix}";
        }

        return name;
    }

    private static string? SetAside(string path, string suffix)
    {
        try
        {
            var name = FreshName(path, suffix);
            File.Move(path, name);
            return Path.GetFileName(name);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return null;
        }
    }
}
