using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.City;

/// <summary>An early evening over the town: a low warm sun, a rosy sky, and a haze that closes the streets before they end.</summary>
internal static class TownSky
{
    /// <summary>Metres at which the haze hides everything; the camera sees no farther.</summary>
    public const float HazeEnd = 160;

    public static void Build(SceneBuilder scene)
    {
        scene.Scene.Atmosphere = new Atmosphere
        {
            Zenith = Color.Hex(0x4A62B4),
            Horizon = Color.Hex(0xFFC2A8),
            Clouds = Color.Hex(0xFFD3C8),
            CloudCover = 0.4f,
            SunGlow = 1.4f,
            SkyLight = Color.Hex(0xA8ACCC),
            GroundLight = Color.Hex(0xB0968E),
            Fog = new Fog(true, Color.Hex(0xE9C4BA), FogMode.Linear, 45, HazeEnd),
        };
        scene.Add("Sun").At(default, new Vector3(32, 35, 0)).Add<SunLight>(sun => (sun.Color, sun.Intensity) = (Color.Hex(0xFFE2BE), 1.35f));
    }
}
