namespace Tarnwick.Platform.Drawing;

/// <summary>Baked light for static meshes: a colour texture, and the direction it mostly came from.</summary>
public sealed class Lightmap
{
    public Texture? Color { get; init; }

    public Texture? Direction { get; init; }
}
