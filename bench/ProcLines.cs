using System;
using System.IO;

namespace Tarnwick.Bench;

/// <summary>
/// Reads a file of the process's own accounts line by line through one buffer held for the run, keeping no line: the soak measures
/// the heap it reads these from, and the strings of a whole mapping table would count as the game's.
/// </summary>
internal ref struct ProcLines
{
    /// <summary>Longer than any line of these files; a longer line is passed on cut.</summary>
    private static readonly byte[] Buffer = new byte[64 * 1024];

    private readonly FileStream file;
    private int start;
    private int end;

    public ProcLines(string path)
    {
        file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    /// <summary>The next line, without its end; false at the end of the file, which it then closes.</summary>
    public bool Next(out ReadOnlySpan<byte> line)
    {
        int newline;
        while ((newline = Buffer.AsSpan(start, end - start).IndexOf((byte)'\n')) < 0 && end - start < Buffer.Length && Fill())
        {
        }

        if (start == end)
        {
            line = default;
            file.Dispose();
            return false;
        }

        var length = newline < 0 ? end - start : newline;
        line = Buffer.AsSpan(start, length);
        start = Math.Min(end, start + length + 1);
        return true;
    }

    /// <summary>Moves what is left to the front and reads after it; false when nothing more came.</summary>
    private bool Fill()
    {
        Buffer.AsSpan(start, end - start).CopyTo(Buffer);
        (end, start) = (end - start, 0);
        var read = file.Read(Buffer, end, Buffer.Length - end);
        end += read;
        return read > 0;
    }

    /// <summary>The kilobytes that a line such as "Rss:   1234 kB" gives, in megabytes.</summary>
    public static double Megabytes(ReadOnlySpan<byte> line)
    {
        var kilobytes = 0L;
        foreach (var digit in line[(line.IndexOf((byte)':') + 1)..])
        {
            if (digit is >= (byte)'0' and <= (byte)'9')
            {
                kilobytes = kilobytes * 10 + digit - '0';
            }
        }

        return kilobytes / 1024.0;
    }
}
