using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>The light, the sky and the country around a venue.</summary>
internal static class Surroundings
{
    public static void Build(SceneBuilder scene, Venue venue)
    {
        scene.Add("Sun").At(default, new(45, 30, 0)).Add<SunLight>();
        scene.Add("Terrain").Show(Toolbox.MeshBuilder.Make(m => m.Paint(0x7FA04C).Floor(new(0, -0.05f, 0), 1200, 1200)), castsShadows: false);
    }
}
