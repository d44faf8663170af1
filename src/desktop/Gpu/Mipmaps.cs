using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarnwick.Desktop.Gpu;

/// <summary>
/// Makes the smaller levels of a picture on the processor. A software driver would draw each one, which takes far longer.
/// </summary>
internal static unsafe class Mipmaps
{
    /// <summary>Fills every level but the first of the bound texture.</summary>
    public static void Fill(int width, int height, (int Stored, int Channels, int Type) format, ReadOnlySpan<byte> pixels)
    {
        var larger = MemoryMarshal.Cast<byte, uint>(pixels);

        // Native, so that the next picture reuses it: a scene's pictures would otherwise pile up garbage when memory is at its peak.
        var count = Half(width) * Half(height);
        var memory = NativeMemory.Alloc((nuint)count, sizeof(uint));
        var scratch = new Span<uint>(memory, count);
        for (var level = 1; width > 1 || height > 1; level++)
        {
            Halve(larger, width, height, scratch);
            (width, height) = (Half(width), Half(height));
            larger = scratch[..(width * height)];
            Gl.FillTexture(width, height, format, MemoryMarshal.AsBytes(larger), level);
        }

        NativeMemory.Free(memory);
    }

    private static int Half(int side) => Math.Max(side / 2, 1);

    /// <summary>The two spans may be the same memory.</summary>
    private static void Halve(ReadOnlySpan<uint> larger, int width, int height, Span<uint> smaller)
    {
        var (right, below, next) = (width > 1 ? 1 : 0, height > 1 ? width : 0, 0);
        var (columns, rows) = (Half(width), Half(height));
        for (var y = 0; y < rows; y++)
        {
            for (int x = 0, i = 2 * y * width; x < columns; x++, i += 2)
            {
                smaller[next++] = Mean(larger[i], larger[i + right], larger[i + below], larger[i + below + right]);
            }
        }
    }

    /// <summary>Adds up two channels at a time, each with a spare byte above it for the carry.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        var redAndBlue = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Rounding;
        var greenAndAlpha = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Rounding;
        return ((redAndBlue >> 2) & Even) | (((greenAndAlpha >> 2) & Even) << 8);
    }
}
