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
        var isBehindPending = false;
        try
        {
            if (FinishInterruptedSave(paths.Folder, journal) is { } reason)
            {
                // The temporary files lying ready belong to that save, whose journal still names them.
                (failing, isBehindPending) = (journal, true);
                throw new IOException($"an earlier save could not be completed, as {reason}");
            }

            for (var i = 0; i < files.Count; i++)
            {
                failing = files[i].Path;
                ThrowIfLinkOnTheWay(SavePaths.Of(files[i].Path).Below);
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
            if (!isCommitted && !isBehindPending)
            {
                DeleteTemporaries(files);
            }

            return false;
        }
    }

    /// <summary>
    /// Completes a save of several files that a dying process left half done. True when there was none, or it is now complete.
    /// Otherwise the player is told that progress is not being saved, and why; until it is complete, its files read as it left them
    /// ready, and every save tries first to complete it.
    /// </summary>
    public static bool FinishInterruptedSave(string folder)
    {
        if (FinishInterruptedSave(folder, SavePaths.JournalOf(folder)) is not { } reason)
        {
            return true;
        }

        SaveHealth.Report($"A save that was cut short could not be completed because {reason}, so nothing is saved until it is.");
        return false;
    }

    /// <summary>Null when there was no journal, or the save it names is now complete; else why not, worded for the player.</summary>
    private static string? FinishInterruptedSave(string folder, string journal) => File.Exists(journal) ? Complete(folder, journal) : null;

    /// <summary>Swaps in the files that the journal names. Apart, since its lambdas would allocate at every save.</summary>
    private static string? Complete(string folder, string journal)
    {
        try
        {
            foreach (var path in NamedIn(journal).Select(name => Path.Combine(folder, name)).Where(path => File.Exists(TemporaryOf(path))))
            {
                SwapIn(path);
            }

            File.Delete(journal);
            Log.Info("A save that was cut short has been completed.");
            return null;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            var reason = FileTrouble.Describe(journal, exception, writing: true);
            Log.Error($"A save that was cut short could not be completed because {reason}.");
            return reason;
        }
    }

    /// <summary>The names of the files that the journal lists. Only plain names of its folder count, whatever it holds.</summary>
    private static IEnumerable<string> NamedIn(string journal)
    {
        if (PlainFile.Read(journal, out var trouble) is not { } bytes)
        {
            throw new IOException(trouble ?? "the journal went missing while it was read");
        }

        return Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(name => name == Path.GetFileName(name) && name is not ("." or ".."));
    }

    /// <summary>
    /// The new version that a save of several, which could not be completed, left ready for the file: what the file holds once the
    /// save is complete. Reading it keeps the file together with those saved with it. Null when there is none.
    /// </summary>
    private static string? PendingVersion(string path)
    {
        var paths = SavePaths.Of(path);
        if (!File.Exists(paths.Journal) || !File.Exists(paths.Temporary))
        {
            return null;
        }

        try
        {
            return NamedIn(paths.Journal).Contains(Path.GetFileName(path)) ? paths.Temporary : null;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return null;
        }
    }

    /// <summary>
    /// Parses the file, or its backup when the file is missing or <paramref name="parse"/> rejects it (with null or a JSON error).
    /// A damaged file is set aside as ".damaged". A file or backup that exists but cannot be read, such as a folder or a pipe, is no
    /// damage: it is left as it is, and <paramref name="unreadable"/> says why. A file that <paramref name="isEmpty"/> finds empty is
    /// damaged when its backup is not: a save never drops everything. Null when there is nothing usable. While a save of several
    /// files that names this one cannot be completed, the version that it left ready is read, so that the file and those saved with
    /// it come from the same save.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse, Func<T, bool> isEmpty, out string? unreadable) where T : class =>
        Read(path, parse, isEmpty, out unreadable, out _);

    /// <param name="lost">
    /// When the file and its backup were there but neither could be used: what the player is told, naming the copies of both that
    /// are kept, since the next save replaces the backup. Null otherwise.
    /// </param>
    public static T? Read<T>(string path, Func<byte[], T?> parse, Func<T, bool> isEmpty, out string? unreadable, out string? lost)
        where T : class
    {
        lost = null;
        if (PendingVersion(path) is { } pending && TryParse(pending, parse) is { Value: { } ready })
        {
            unreadable = null;
            Log.Info($"\"{Path.GetFileName(path)}\" is read as a save that could not be completed left it ready.");
            return ready;
        }

        var (current, currentTrouble, isCurrentDamaged) = TryParse(path, parse);
        var (backup, backupTrouble, isBackupDamaged) = TryParse(BackupOf(path), parse);
        unreadable = currentTrouble ?? backupTrouble;
        if (current is not null && (!isEmpty(current) || backup is null || isEmpty(backup)))
        {
            if (unreadable is not null)
            {
                Log.Warning($"The backup \"{Path.GetFileName(BackupOf(path))}\" cannot be read because {unreadable}; it is left as it is and nothing is saved over it.");
            }

            return current;
        }

        if (unreadable is not null)
        {
            Log.Warning($"\"{Path.GetFileName(path)}\" cannot be read because {unreadable}; it is left as it is and nothing is saved over it.");
            return backup;
        }

        string? setAside = null;
        if (current is not null || isCurrentDamaged)
        {
            var outcome = backup is null ? "there is no usable backup" : "its backup is used";
            var damage = current is null ? "is damaged" : "holds nothing, unlike its backup,";
            setAside = SetAside(path, ".damaged");
            var where = setAside is null ? "could not be set aside" : $"was set aside as \"{setAside}\"";
            Log.Warning($"\"{Path.GetFileName(path)}\" {damage} and {where}; {outcome}.");
        }

        if (backup is null && (isCurrentDamaged || isBackupDamaged))
        {
            lost = Lost(path, setAside, isBackupDamaged ? KeepDamagedBackup(path) : null, isCurrentDamaged, isBackupDamaged);
        }

        return backup;
    }

    /// <summary>Copies the damaged backup beside the damaged file, numbered after it; null when that failed.</summary>
    private static string? KeepDamagedBackup(string path)
    {
        try
        {
            var copy = FreshName(path, ".damaged");
            File.Copy(BackupOf(path), copy);
            Log.Warning($"\"{Path.GetFileName(BackupOf(path))}\" is damaged too; a copy of it is kept as \"{Path.GetFileName(copy)}\".");
            return Path.GetFileName(copy);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Warning($"\"{Path.GetFileName(BackupOf(path))}\" is damaged too, and a copy of it could not be kept.");
            return null;
        }
    }

    /// <summary>Worded for the player, who may want to take the damaged copies to someone who can mend them.</summary>
    private static string Lost(string path, string? fileCopy, string? backupCopy, bool isFileDamaged, bool isBackupDamaged)
    {
        var name = Path.GetFileName(path);
        var what = (isFileDamaged, isBackupDamaged) switch
        {
            (true, true) => $"\"{name}\" and its backup are both damaged",
            (true, false) => $"\"{name}\" is damaged and has no backup",
            _ => $"\"{name}\" is missing and its backup is damaged",
        };
        string[] copies = [.. new[] { fileCopy, backupCopy }.OfType<string>().Select(copy => $"\"{copy}\"")];
        var kept = copies.Length == 0
            ? "A copy of them could not be kept."
            : $"{(copies.Length == 1 ? "A copy is" : "Copies are")} kept as {string.Join(" and ", copies)} in \"{Path.GetDirectoryName(path)}\".";
        return $"{what}. {kept}";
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

    /// <summary>
    /// Writes a temporary file and renames it over the file, whose old content is not kept: for files that are made again at will,
    /// such as the frames of an export. Never writes through a link. False, with a logged error, when that failed.
    /// </summary>
    public static bool WriteOver(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        var isStarted = false;
        try
        {
            ThrowIfLinkOnTheWay(SavePaths.FoldersBelowData(Path.GetDirectoryName(path)!));
            isStarted = true;
            WriteNew(temporary, bytes);
            ThrowIfFolder(path);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"\"{Path.GetFileName(path)}\" could not be written because {FileTrouble.Describe(path, exception, writing: true)}.");
            if (isStarted)
            {
                DeleteTemporary(temporary);
            }

            return false;
        }
    }

    private static void WriteTemporary(string path, ReadOnlySpan<byte> bytes) => WriteNew(TemporaryOf(path), bytes);

    /// <summary>Never writes through a link: whatever lies at the temporary name is removed, and a new file is made there.</summary>
    private static void WriteNew(string temporary, ReadOnlySpan<byte> bytes)
    {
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
        foreach (var (path, _) in files)
        {
            DeleteTemporary(TemporaryOf(path));
        }
    }

    private static void DeleteTemporary(string temporary)
    {
        try
        {
            if (!Directory.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // What cannot be removed is overwritten at the next save, and no journal names it.
        }
    }

    /// <summary>
    /// Makes the folder and those above it up to the data folder, refusing a link on the way, through which what is written there
    /// would land outside the data folder. Null when the folder is there; else why not, worded for the log.
    /// </summary>
    public static string? MakeFolder(string folder)
    {
        try
        {
            foreach (var inner in SavePaths.FoldersBelowData(folder))
            {
                if (FileStatus.Of(inner, followsLinks: false) is { Kind: not (FileKind.Missing or FileKind.Folder or FileKind.Unknown) } facts)
                {
                    return PlainFile.Refusal(inner, facts, writing: true) ?? $"a file named \"{Path.GetFileName(inner)}\" stands where a folder belongs";
                }

                if (FileTrouble.IsLink(inner))
                {
                    return FileTrouble.Obstacle(inner);
                }

                // One level at a time, each below one that was checked.
                Directory.CreateDirectory(inner);
            }

            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return FileTrouble.Describe(folder, exception, writing: true);
        }
    }

    private static void ThrowIfLinkOnTheWay(string[] folders)
    {
        foreach (var folder in folders)
        {
            var kind = FileStatus.Of(folder, followsLinks: false).Kind;
            if (kind == FileKind.Link || (kind == FileKind.Unknown && FileTrouble.IsLink(folder)))
            {
                throw new IOException($"the folder \"{Path.GetFileName(folder)}\" is a link to somewhere else");
            }
        }
    }

    private static void ThrowIfFolder(string path)
    {
        if (Directory.Exists(path) && !FileTrouble.IsLink(path))
        {
            throw new IOException(FileTrouble.Obstacle(path));
        }
    }

    /// <summary>Damaged is a file that was read but did not parse.</summary>
    private static (T? Value, string? Unreadable, bool IsDamaged) TryParse<T>(string path, Func<byte[], T?> parse) where T : class
    {
        if (PlainFile.Read(path, out var trouble) is not { } bytes)
        {
            return (null, trouble, false);
        }

        try
        {
            var text = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
            return parse(text) is { } value ? (value, null, false) : (null, null, true);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // The JSON reader reports text that is not UTF-8 as an invalid operation.
            return (null, null, true);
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
