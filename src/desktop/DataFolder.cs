using System;
using System.IO;
using System.Runtime.InteropServices;
using Tarnwick.Platform;

namespace Tarnwick.Desktop;

/// <summary>
/// The folder of saves, preferences and the log, held against other copies of the game until it is disposed. The hold is the
/// system's lock on the folder itself (on Windows on an open "game.lock", which cannot be deleted while open), so deleting a file
/// does not let a second copy in. The system lets go of it when the process ends, however it ends.
/// </summary>
internal sealed partial class DataFolder : IDisposable
{
    private const string LockName = "game.lock";
    private const int ExclusiveAndNoWait = 2 | 4;

    private IDisposable hold;

    /// <param name="path">Null for the operating system's usual place.</param>
    public DataFolder(string? path)
    {
        path ??= Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "TarnwickDerby");
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            hold = OperatingSystem.IsWindows() ? LockFile(FullPath) : LockFolder(FullPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder \"{path}\" cannot be used: {exception.Message}");
        }
    }

    public string FullPath { get; }

    public void Dispose() => hold.Dispose();

    /// <summary>
    /// Holds the folder that lies at the path now, should the one held have been moved away and another put in its place, such as
    /// the same restored from a copy: the system's hold went with the folder that was moved. Throws when another copy of the game
    /// holds the folder at the path by then.
    /// </summary>
    public void HoldWhatLiesAtThePath()
    {
        if (hold is not FolderLock held || PlainFile.IsOpenAt(held.Descriptor, FullPath) || !Directory.Exists(FullPath))
        {
            return;
        }

        try
        {
            hold = LockFolder(FullPath);
        }
        catch (IOException)
        {
            // Gone again before it could be held; the next look tries again.
            return;
        }

        held.Dispose();
        Log.Warning($"The data folder \"{FullPath}\" was replaced while the game ran; the folder now in its place is held against other copies.");
    }

    private static LaunchException AlreadyRunning(string folder) =>
        new($"{GameWindow.Title} is already running on the data folder \"{folder}\".");

    private static FileStream LockFile(string folder)
    {
        var path = Path.Combine(folder, LockName);
        if (new FileInfo(path).LinkTarget is not null || Directory.Exists(path))
        {
            throw new LaunchException($"The data folder \"{folder}\" cannot be used: \"{LockName}\" in it is a link or a folder; remove it.");
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw AlreadyRunning(folder);
        }
    }

    private static FolderLock LockFolder(string folder)
    {
        var descriptor = Open(folder, OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000);
        if (descriptor < 0)
        {
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }

        if (Flock(descriptor, ExclusiveAndNoWait) == 0)
        {
            return new FolderLock(descriptor);
        }

        var error = Marshal.GetLastPInvokeError();
        Close(descriptor);
        // The lock is held elsewhere: EWOULDBLOCK on Linux and on macOS.
        throw error is 11 or 35 ? AlreadyRunning(folder) : new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    // Read-only, and closed in child processes, such as the one that opens a link, so that none of them holds the lock on.
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int closeOnExecute);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    /// <summary>Closing the descriptor lets go of the lock.</summary>
    private sealed class FolderLock(int descriptor) : IDisposable
    {
        public int Descriptor => descriptor;

        public void Dispose() => Close(descriptor);
    }
}
