using System;
using System.Runtime.InteropServices;
using System.Text;

namespace Tarnwick.Platform;

/// <summary>What kind of entry lies at a path, without opening it.</summary>
internal enum FileKind
{
    Missing,
    Plain,
    Folder,
    Link,

    /// <summary>A named pipe, a device or a socket: opening or reading it may wait for ever or never end.</summary>
    Special,

    /// <summary>The system could not say; the caller goes the portable way, which reports what is wrong.</summary>
    Unknown,
}

/// <summary>What the system knows of a file: its kind, how many names it has, and which file it is.</summary>
internal readonly record struct FileFacts(FileKind Kind, uint Names, ulong Device, ulong Node, long Length);

/// <summary>
/// Asks the system about a path or an open file through its extended status call, whose record is laid out alike on every
/// processor. Looked up once and made through its address, like <see cref="DirectWrite"/>, so that asking allocates nothing. Linux
/// only; elsewhere every answer is <see cref="FileKind.Unknown"/>.
/// </summary>
internal static unsafe class FileStatus
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int EmptyPath = 0x1000;

    /// <summary>Type and mode, number of names, node number and size.</summary>
    private const uint Wanted = 0x1 | 0x2 | 0x4 | 0x100 | 0x200;

    private const int RecordSize = 256;
    private const int NamesAt = 16, ModeAt = 28, NodeAt = 32, LengthAt = 40, DeviceMajorAt = 136, DeviceMinorAt = 140;
    private const int TypeMask = 0xF000, PlainType = 0x8000, FolderType = 0x4000, LinkType = 0xA000;
    private const int NoSuchEntry = 2, NotAFolder = 20;

    /// <summary>The longest path the system takes, with its closing zero.</summary>
    private const int LongestPath = 4096;

    private static readonly nint StatusCall = Find("statx");

    public static bool IsAvailable => StatusCall != 0;

    /// <param name="followsLinks">False tells of a link itself rather than of what it leads to.</param>
    public static FileFacts Of(string path, bool followsLinks)
    {
        if (!IsAvailable || path.Contains('\0') || Encoding.UTF8.GetByteCount(path) >= LongestPath)
        {
            return new FileFacts(FileKind.Unknown, 0, 0, 0, 0);
        }

        Span<byte> name = stackalloc byte[LongestPath];
        name[Encoding.UTF8.GetBytes(path, name)] = 0;
        fixed (byte* start = name)
        {
            return Ask(CurrentFolder, start, followsLinks ? 0 : DoNotFollow);
        }
    }

    /// <summary>Of a file that is open under that descriptor.</summary>
    public static FileFacts Of(int descriptor)
    {
        if (!IsAvailable)
        {
            return new FileFacts(FileKind.Unknown, 0, 0, 0, 0);
        }

        byte nothing = 0;
        return Ask(descriptor, &nothing, EmptyPath);
    }

    private static FileFacts Ask(int folder, byte* name, int flags)
    {
        var record = stackalloc byte[RecordSize];
        if (((delegate* unmanaged<int, byte*, int, uint, byte*, int>)StatusCall)(folder, name, flags, Wanted, record) != 0)
        {
            var kind = Marshal.GetLastSystemError() is NoSuchEntry or NotAFolder ? FileKind.Missing : FileKind.Unknown;
            return new FileFacts(kind, 0, 0, 0, 0);
        }

        var kindOf = (*(ushort*)(record + ModeAt) & TypeMask) switch
        {
            PlainType => FileKind.Plain,
            FolderType => FileKind.Folder,
            LinkType => FileKind.Link,
            _ => FileKind.Special,
        };
        var device = ((ulong)*(uint*)(record + DeviceMajorAt) << 32) | *(uint*)(record + DeviceMinorAt);
        return new FileFacts(kindOf, *(uint*)(record + NamesAt), device, *(ulong*)(record + NodeAt), *(long*)(record + LengthAt));
    }

    private static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
