using System;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwick.Platform;

/// <summary>
/// Writes a new file straight through the system's calls, which, unlike a file stream and its handle, allocate nothing: a save in
/// the middle of a match must not. The calls are looked up once and made through their addresses, as the graphics driver's are:
/// made as imported calls, each of the write, the flush and the close was seen to allocate 32 bytes now and then on a busy
/// machine. It also adds to files and opens them to be read without waiting, which a file stream cannot. Linux only; elsewhere, and
/// whenever a call fails, the caller uses a stream, which then also reports what went wrong.
/// </summary>
internal static unsafe class DirectWrite
{
    private const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, Append = 0x400, NoWait = 0x800;
    private const int CloseOnExecute = 0x80000;

    /// <summary>Read and write for all, less the process's mask, as a file stream creates a file.</summary>
    private const int NewFileMode = 0x1B6;

    private const int Interrupted = 4;

    /// <summary>The longest path the system takes, with its closing zero.</summary>
    private const int LongestPath = 4096;

    private static readonly nint OpenCall = Find("open");
    private static readonly nint WriteCall = Find("write");
    private static readonly nint SyncCall = Find("fsync");
    private static readonly nint CloseCall = Find("close");

    public static bool IsAvailable => OperatingSystem.IsLinux() && OpenCall != 0 && WriteCall != 0 && SyncCall != 0 && CloseCall != 0;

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

        var isWritten = WriteAll(descriptor, bytes) && ((delegate* unmanaged<int, int>)SyncCall)(descriptor) == 0;
        return ((delegate* unmanaged<int, int>)CloseCall)(descriptor) == 0 && isWritten;
    }

    /// <summary>
    /// Adds the bytes at the end of the file, creating it when missing, but only while it is a plain file of one name: a named pipe
    /// is refused at once rather than waited on, and a file that has another name elsewhere is never written into. Null when the
    /// bytes were written; else why not, or "" when a call failed and the caller may try the portable way.
    /// </summary>
    public static string? TryAppend(string path, ReadOnlySpan<byte> bytes)
    {
        var descriptor = Open(path, WriteOnly | Create | Append | NoWait | CloseOnExecute, NewFileMode);
        if (descriptor < 0)
        {
            return "";
        }

        try
        {
            if (PlainFile.Refusal(path, FileStatus.Of(descriptor), writing: true) is { } refusal)
            {
                return refusal;
            }

            return WriteAll(descriptor, bytes) ? null : "";
        }
        finally
        {
            ((delegate* unmanaged<int, int>)CloseCall)(descriptor);
        }
    }

    /// <summary>Opens the file for reading without waiting, as a named pipe would have it. Negative when that failed.</summary>
    public static int OpenToRead(string path) => IsAvailable ? Open(path, ReadOnly | NoWait | CloseOnExecute, 0) : -1;

    private static int Open(string path, int flags, int mode)
    {
        if (path.Contains('\0') || Encoding.UTF8.GetByteCount(path) >= LongestPath)
        {
            return -1;
        }

        Span<byte> name = stackalloc byte[LongestPath];
        var length = Encoding.UTF8.GetBytes(path, name);
        name[length] = 0;
        fixed (byte* start = name)
        {
            return ((delegate* unmanaged<byte*, int, int, int>)OpenCall)(start, flags, mode);
        }
    }

    private static bool WriteAll(int descriptor, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            nint written;
            fixed (byte* start = bytes)
            {
                written = ((delegate* unmanaged<int, byte*, nuint, nint>)WriteCall)(descriptor, start, (nuint)bytes.Length);
            }

            if (written < 0 && Marshal.GetLastSystemError() == Interrupted)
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

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
