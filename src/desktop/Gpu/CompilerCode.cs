using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>
/// The machine code of the compiler library with which a software driver turns shaders into its own code. Compiling a scene's
/// shaders leaves some fifty megabytes of it in the process's memory, which nothing runs again until the next shader is compiled.
/// </summary>
internal static unsafe class CompilerCode
{
    private const int DoNotNeed = 4;
    private const string LibraryPrefix = "libLLVM";

    /// <summary>
    /// Hands the compiler's code pages back to the system; a later compile reads them again from the file's cached pages. Only
    /// pages that are mapped read-only and executable are given up: they are never written, so nothing of them is lost.
    /// Elsewhere than on Linux this does nothing.
    /// </summary>
    public static void LetGo()
    {
        var advise = OperatingSystem.IsLinux() ? Advise() : null;
        if (advise == null)
        {
            return;
        }

        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // Each line: start-end, permissions, offset, device, inode and the file's path.
            if (line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries) is [var range, "r-xp", _, _, _, var path]
                && Path.GetFileName(path.Trim()).StartsWith(LibraryPrefix, StringComparison.Ordinal)
                && range.Split('-') is [var start, var end])
            {
                var from = nuint.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var to = nuint.Parse(end, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                advise((void*)from, to - from, DoNotNeed);
            }
        }
    }

    private static delegate* unmanaged<void*, nuint, int, int> Advise() =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "madvise", out var address)
            ? (delegate* unmanaged<void*, nuint, int, int>)address
            : null;
}
