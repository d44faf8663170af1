using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>The C library's heap, from which the graphics driver allocates.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software driver takes and frees some ten megabytes a frame. Left alone, the GNU C library may hand them back to the system
    /// each time, and faulting them in again can cost more than the drawing. Elsewhere this does nothing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "mallopt", out var address))
        {
            var setOption = (delegate* unmanaged<int, int, int>)address;
            setOption(TrimThreshold, 64 * Megabyte);
            setOption(MappingThreshold, 16 * Megabyte);
        }
    }
}
