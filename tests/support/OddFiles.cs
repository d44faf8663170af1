using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace Tarnwick.Testing;

/// <summary>Entries that a data folder can hold besides plain files and folders: named pipes and second names of a file.</summary>
public static class OddFiles
{
    /// <summary>Read and write for the owner.</summary>
    private const uint OwnerOnly = 0x180;

    /// <summary>How long <see cref="UnblockLater"/> waits.</summary>
    public static TimeSpan UnblockDelay { get; } = TimeSpan.FromSeconds(5);

    public static void MakePipe(string path)
    {
        if (MakeFifo(path, OwnerOnly) != 0)
        {
            throw new IOException($"No pipe could be made at \"{path}\": error {Marshal.GetLastPInvokeError()}.");
        }
    }

    /// <summary>Gives the file <paramref name="target"/> the second name <paramref name="path"/>.</summary>
    public static void MakeHardLink(string path, string target)
    {
        if (Link(target, path) != 0)
        {
            throw new IOException($"No hard link could be made at \"{path}\": error {Marshal.GetLastPInvokeError()}.");
        }
    }

    /// <summary>
    /// After a few seconds, opens the pipe at both ends and closes it, which ends any wait on it: code that waits on a pipe then
    /// fails its test rather than holding it up for ever. Dispose it when the test is done.
    /// </summary>
    public static IDisposable UnblockLater(string pipe) => new Timer(_ =>
    {
        try
        {
            using var both = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Nothing waits on it any more.
        }
    }, null, UnblockDelay, Timeout.InfiniteTimeSpan);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string target, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);
}
