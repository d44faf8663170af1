using System;
using System.Runtime.InteropServices;

namespace Tarnwick.Platform.Drawing;

/// <summary>
/// A picture's pixels in memory outside the managed heap, cleared to transparent, which goes back to the system as soon as the
/// picture lets go of them rather than at the next full collection.
/// </summary>
public sealed unsafe class PaintedPixels : IDisposable
{
    private void* memory;

    internal PaintedPixels(int length)
    {
        memory = NativeMemory.AllocZeroed((nuint)length);
        Length = length;
    }

    ~PaintedPixels() => Free();

    /// <summary>Where the first byte lies, for a painter that draws into memory by its address.</summary>
    public nint Address => (nint)memory;

    public int Length { get; }

    public Span<byte> Span => new(memory, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(memory);
        memory = null;
    }
}
