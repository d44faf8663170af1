using System;
using System.Runtime.InteropServices;

namespace Tarnwick.Platform;

/// <summary>
/// Writes a new file straight through the system's calls, which, unlike a file stream and its handle, allocate nothing: a save in
/// the middle of a match must not. Linux only; elsewhere, and whenever a call fails, the caller writes the file with a stream,
/// which then also reports what went wrong.
/// </summary>
internal static partial class DirectWrite
{
    private const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, CloseOnExecute = 0x80000;

    /// <summary>Read and write for all, less the process's mask, as a file stream creates a file.</summary>
    private const int NewFileMode = 0x1B6;

    private const int Interrupted = 4;

    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>
    /// Creates the file, which must not exist (so that a link at its name is never written through), writes the bytes and flushes
    /// them to the disk. False when any step failed; the file may then exist, with part of the bytes.
    /// </summary>
    public static bool TryCreate(string path, ReadOnlySpan<byte> bytes)
    {
        var descriptor = Open(path, WriteOnly | Create | Exclusive | CloseOnExecute, NewFileMode);
        if (descriptor < 0)
        {
            return false;
        }

        var isWritten = WriteAll(descriptor, bytes) && Sync(descriptor) == 0;
        return Close(descriptor) == 0 && isWritten;
    }

    private static bool WriteAll(int descriptor, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var written = Write(descriptor, in MemoryMarshal.GetReference(bytes), (nuint)bytes.Length);
            if (written < 0 && Marshal.GetLastPInvokeError() == Interrupted)
            {
                continue;
            }

            if (written <= 0)
            {
                return false;
            }

            bytes = bytes[(int)written..];
        }

        return true;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int descriptor, in byte bytes, nuint count);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
