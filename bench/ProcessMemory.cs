using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using Tarnwick.Desktop;
using Tarnwick.Platform;

namespace Tarnwick.Bench;

/// <summary>
/// What the process holds in memory, and of what: pages of its own (the C library's heap, the driver's, the collector's),
/// pages of files it has mapped (its code and libraries), shared pages (nearly all the code that the runtime has compiled, which it
/// maps twice, once writable and once executable; a little is shared with the display), and the managed heap within the first.
/// The system's own high-water mark of the resident memory catches what a frame took and gave back before it ended.
/// </summary>
internal readonly record struct ProcessMemory(
    double HighWaterMb,
    double ResidentMb, double OwnMb, double FilesMb, double SharedMb, double ManagedCommittedMb, double ManagedHeapMb, double NativeInUseMb, double NativeFreeMb, int GpuResources, GpuMemory Gpu, string Scene)
{
    public static ProcessMemory Now()
    {
        var (highWater, own, files, shared) = (0.0, 0.0, 0.0, 0.0);
        var lines = new ProcLines("/proc/self/status");
        while (lines.Next(out var line))
        {
            if (line.StartsWith("VmHWM:"u8))
            {
                highWater = ProcLines.Megabytes(line);
            }
            else if (line.StartsWith("RssAnon:"u8))
            {
                own = ProcLines.Megabytes(line);
            }
            else if (line.StartsWith("RssFile:"u8))
            {
                files = ProcLines.Megabytes(line);
            }
            else if (line.StartsWith("RssShmem:"u8))
            {
                shared = ProcLines.Megabytes(line);
            }
        }

        var managed = GC.GetGCMemoryInfo();
        var native = NativeHeapInfo();
        return new ProcessMemory(
            highWater, own + files + shared, own, files, shared, (double)managed.TotalCommittedBytes / Measure.Megabyte,
            (double)managed.HeapSizeBytes / Measure.Megabyte, (double)(native.InUse + native.Mapped) / Measure.Megabyte,
            (double)native.Free / Measure.Megabyte, Windowed.Frame.GpuResources, Windowed.Frame.GpuMemory, Scenes.Active?.Name ?? "");
    }

    /// <summary>
    /// The files whose pages the process holds the most of, in megabytes: its libraries, the runtime's and the driver's. Only a
    /// file's name, once, becomes a string: the soak calls this as its peak climbs.
    /// </summary>
    public static List<(string File, double Mb)> LargestFiles(int count)
    {
        Dictionary<string, double> held = [];
        var byName = held.GetAlternateLookup<ReadOnlySpan<char>>();
        Span<char> name = stackalloc char[256];
        string? file = null;
        var lines = new ProcLines("/proc/self/smaps");
        while (lines.Next(out var line))
        {
            if (line.StartsWith("Rss:"u8))
            {
                if (file is not null)
                {
                    held[file] += ProcLines.Megabytes(line);
                }
            }
            else if (line.IndexOf((byte)' ') is > 0 and var space && line[..space].Contains((byte)'-'))
            {
                file = MappedFile(line, name) is { IsEmpty: false } mapped ? Named(byName, mapped) : null;
            }
        }

        return [.. held.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value))];
    }

    /// <summary>
    /// The name of the file that a mapping's line names (its address range, permissions, offset, device, inode and perhaps a
    /// path), in the characters given; empty for memory of no file or of a file since deleted.
    /// </summary>
    private static ReadOnlySpan<char> MappedFile(ReadOnlySpan<byte> line, Span<char> name)
    {
        var slash = line.IndexOf((byte)'/');
        if (slash < 0 || line.EndsWith(" (deleted)"u8))
        {
            return default;
        }

        var path = line[slash..].TrimEnd((byte)' ');
        var fileName = path[(path.LastIndexOf((byte)'/') + 1)..];
        return name[..Encoding.UTF8.GetChars(fileName[..Math.Min(fileName.Length, name.Length)], name)];
    }

    private static string Named(Dictionary<string, double>.AlternateLookup<ReadOnlySpan<char>> byName, ReadOnlySpan<char> name)
    {
        if (!byName.TryGetValue(name, out var key, out _))
        {
            key = name.ToString();
            byName.Dictionary[key] = 0;
        }

        return key;
    }

    public void Report(string name)
    {
        Measure.Report($"{name}.process_mb", ResidentMb);
        Measure.Report($"{name}.own_mb", OwnMb);
        Measure.Report($"{name}.files_mb", FilesMb);
        Measure.Report($"{name}.shared_mb", SharedMb);
        Measure.Report($"{name}.managed_committed_mb", ManagedCommittedMb);
        Measure.Report($"{name}.managed_heap_mb", ManagedHeapMb);
        Measure.Report($"{name}.native_in_use_mb", NativeInUseMb);
        Measure.Report($"{name}.native_free_mb", NativeFreeMb);
        Measure.Report($"{name}.graphics_resources", GpuResources);
        Measure.Report($"{name}.graphics_textures_mb", (double)Gpu.Textures / Measure.Megabyte);
        Measure.Report($"{name}.graphics_buffers_mb", (double)Gpu.Buffers / Measure.Megabyte);
        Measure.Report($"{name}.graphics_targets_mb", (double)Gpu.Targets / Measure.Megabyte);
        Measure.Report($"{name}.graphics_programs", Gpu.Programs);
        Console.WriteLine($"{name}.scene={Scene}");
    }

    /// <summary>The C library's own account of its heaps, where it is GNU's; what is free may already be back with the system.</summary>
    private static unsafe (ulong InUse, ulong Mapped, ulong Free) NativeHeapInfo()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallinfo2", out var address))
        {
            return default;
        }

        var info = ((delegate* unmanaged<HeapInfo>)address)();
        return (info.InUse, info.Mapped, info.Free);
    }

}


/// <summary>The C library's mallinfo2: ten counts in bytes, of which the fifth is what is mapped apart, the eighth what is in use and the ninth what is free.</summary>
internal unsafe struct HeapInfo
{
    public fixed ulong Counts[10];

    public readonly ulong Mapped => Counts[4];

    public readonly ulong InUse => Counts[7];

    public readonly ulong Free => Counts[8];
}
