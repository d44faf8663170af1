using System;
using System.Buffers.Binary;
using Tarnwick.Platform;

namespace Tarnwick.Testing;

/// <summary>The pixels of a <see cref="VirtualDisplay"/>, counted from the top left, read from a 32-bit X window dump.</summary>
public sealed class Screenshot(byte[] dump)
{
    private const int PaletteEntrySize = 12;

    public int Width => Header(4);

    public int Height => Header(5);

    private int FirstPixel => Header(0) + (Header(19) * PaletteEntrySize);

    private int Stride => Header(12);

    public Color this[int x, int y] => Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(dump.AsSpan(FirstPixel + (y * Stride) + (x * 4))));

    private int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
