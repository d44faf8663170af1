using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>The C library's heap, from which the graphics driver allocates.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// Blocks from this size on are mapped apart and go back to the system as soon as they are freed: textures, render targets and
    /// geometry. Kept in the heap, they left holes between the small blocks that the heap held on to long after a scene had gone.
    /// Nothing so large is made every frame, since streamed geometry keeps its storage (<see cref="GpuGeometry{TVertex}"/>).
    /// </summary>
    private const int MappedFrom = 128 << 10;

    /// <summary>
    /// A software driver takes and frees some ten megabytes a frame in small blocks. Left alone, the GNU C library may hand them
    /// back to the system each time, and faulting them in again can cost more than the drawing. Elsewhere this does nothing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (Find("mallopt") is { } address)
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 64 * Megabyte);
            setOption(MappingThreshold, MappedFrom);
        }
    }

    /// <summary>Hands what is free at this moment back to the system, where the C library is GNU's.</summary>
    public static void ReturnFreedMemory()
    {
        if (Find("malloc_trim") is { } address)
        {
            ((delegate* unmanaged<nuint, int>)address)(0);
        }
    }

    private static nint? Find(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var address) ? address : null;
}
