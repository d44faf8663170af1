namespace Tarnwick.Platform.Drawing;

/// <summary>A picture: sRGB bytes in the order R, G, B, A with straight alpha, the top row first.</summary>
public sealed class Texture(int width, int height, byte[] pixels) : Asset
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Call <see cref="MarkChanged"/> after writing.</summary>
    public byte[] Pixels { get; } = pixels;

    /// <summary>Whether it tiles beyond 0..1 instead of repeating its edge.</summary>
    public bool Repeats { get; init; }

    public int Revision { get; private set; }

    public void MarkChanged() => Revision++;
}
