namespace Tarnwick.Platform.Drawing;

/// <summary>A scene's sky, the light that falls from it, and its fog. The defaults are a fair afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>That of the active scene.</summary>
    public static Atmosphere Current
    {
        get => Scenes.Active.Atmosphere;
        set => Scenes.Active.Atmosphere = value;
    }

    public Color Zenith { get; init; } = Color.Hex(0x3B7FD4);

    public Color Horizon { get; init; } = Color.Hex(0xCFE2EC);

    public Color Clouds { get; init; } = Color.Hex(0xFFFCF5);

    /// <summary>0 is a clear sky, 1 an overcast one.</summary>
    public float CloudCover { get; init; } = 0.45f;

    /// <summary>How strongly the sky glows around the sun; 0 for not at all.</summary>
    public float SunGlow { get; init; } = 1;

    /// <summary>The light on a surface that faces up and lies in shadow.</summary>
    public Color SkyLight { get; init; } = Color.Hex(0x9FB3D4);

    /// <summary>The light that the ground throws back on a surface that faces down.</summary>
    public Color GroundLight { get; init; } = Color.Hex(0xA3917A);

    public Fog Fog { get; init; } = new(true, Color.Hex(0xCFE2EC), FogMode.Linear, 40, 700);
}
