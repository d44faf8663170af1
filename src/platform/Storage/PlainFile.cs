using System;
using System.IO;
using Microsoft.Win32.SafeHandles;

namespace Tarnwick.Platform;

/// <summary>
/// Opens files of the data folder so that none of them can hang the game or lead a write out of the folder: only plain files are
/// read, none is waited on, and none is read past a size that no file of the game reaches.
/// </summary>
public static class PlainFile
{
    /// <summary>Bytes: far beyond any save, recording or settings file, and little enough to hold in memory.</summary>
    public const long LargestRead = 64L << 20;

    /// <summary>The file's bytes. Null when it is missing, or when it cannot be read, and then <paramref name="trouble"/> says why.</summary>
    public static byte[]? Read(string path, out string? trouble)
    {
        trouble = null;
        var facts = FileStatus.Of(path, followsLinks: true);
        if (facts.Kind == FileKind.Missing)
        {
            return null;
        }

        if (facts.Kind != FileKind.Unknown && Refusal(path, facts, writing: false) is { } refusal)
        {
            trouble = refusal;
            return null;
        }

        try
        {
            var descriptor = DirectWrite.OpenToRead(path);
            return descriptor >= 0 ? ReadOpen(path, descriptor, out trouble) : ReadPortably(path, out trouble);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (FileTrouble.IsFailure(exception))
        {
            trouble = FileTrouble.Describe(path, exception, writing: false);
            return null;
        }
    }

    /// <summary>
    /// Why a file may not be written or added to at that path: a link, a folder, a pipe or device, or a file that has another name as
    /// well, through which a write would change a file outside the folder. Null when the path is free or a plain file of one name.
    /// </summary>
    public static string? WriteTrouble(string path)
    {
        var facts = FileStatus.Of(path, followsLinks: false);
        return facts.Kind switch
        {
            FileKind.Missing => null,
            FileKind.Unknown => FileTrouble.Obstacle(path),
            _ => Refusal(path, facts, writing: true),
        };
    }

    /// <summary>
    /// Whether the file or folder open under the system's descriptor is the one that lies at the path now, rather than one that was
    /// moved away from it. True when the system cannot say.
    /// </summary>
    public static bool IsOpenAt(int descriptor, string path)
    {
        var (open, atPath) = (FileStatus.Of(descriptor), FileStatus.Of(path, followsLinks: true));
        return open.Kind == FileKind.Unknown || atPath.Kind == FileKind.Unknown || (open.Device, open.Node) == (atPath.Device, atPath.Node);
    }

    internal static string? Refusal(string path, FileFacts facts, bool writing)
    {
        var name = Path.GetFileName(path);
        return facts.Kind switch
        {
            FileKind.Folder => $"a folder named \"{name}\" stands where the file belongs",
            FileKind.Link => $"\"{name}\" is a link to somewhere else",
            FileKind.Special => $"\"{name}\" is not a plain file but a pipe or a device",
            FileKind.Plain when writing && facts.Names > 1 =>
                $"\"{name}\" is a hard link, a file with another name elsewhere that writing it would change",
            FileKind.Plain when !writing && facts.Length > LargestRead => $"\"{name}\" is larger than any file that the game writes",
            _ => null,
        };
    }

    /// <summary>The open file is asked again, since what lies at the path may have changed since it was looked at.</summary>
    private static byte[]? ReadOpen(string path, int descriptor, out string? trouble)
    {
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        trouble = Refusal(path, FileStatus.Of(descriptor), writing: false);
        if (trouble is not null)
        {
            return null;
        }

        var bytes = new byte[RandomAccess.GetLength(handle)];
        var read = 0;
        for (int count; read < bytes.Length && (count = RandomAccess.Read(handle, bytes.AsSpan(read), read)) > 0;)
        {
            read += count;
        }

        return read == bytes.Length ? bytes : bytes[..read];
    }

    private static byte[]? ReadPortably(string path, out string? trouble)
    {
        trouble = FileTrouble.Obstacle(path) is { } obstacle && Directory.Exists(path) ? obstacle : null;
        if (trouble is not null || !File.Exists(path))
        {
            return null;
        }

        if (new FileInfo(path).Length > LargestRead)
        {
            trouble = $"\"{Path.GetFileName(path)}\" is larger than any file that the game writes";
            return null;
        }

        return File.ReadAllBytes(path);
    }
}
