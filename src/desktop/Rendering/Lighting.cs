using System;
using System.Numerics;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Hands the sun, the sky and the fog, as one camera sees them, to the uniforms of lighting.glsl.</summary>
internal sealed class Lighting(SunShadows shadows)
{
    /// <summary>With these a level surface under a sun half-way up the sky shows about its authored colour.</summary>
    private const float SunStrength = 1.15f;

    private const float SkyStrength = 0.8f;

    public SceneCamera Camera { get; set; } = null!;

    public void Apply(ShaderProgram program)
    {
        var (air, sun) = (Atmosphere.Current, SunLight.Current);
        var sunColor = sun is null ? Vector3.Zero : Linear(sun.Color) * sun.Intensity;
        program.Set("eye", Camera.Transform.Position - (Camera.IsOrthographic ? Camera.Transform.Forward * Camera.Far : Vector3.Zero));
        program.Set("toSun", -sun?.Direction ?? Vector3.UnitY);
        program.Set("sunLight", sunColor * SunStrength);
        program.Set("sunGlow", sunColor * air.SunGlow);
        program.Set("skyLight", Linear(air.SkyLight) * SkyStrength);
        program.Set("groundLight", Linear(air.GroundLight) * SkyStrength);
        program.Set("zenith", Rgb(air.Zenith));
        program.Set("horizon", Rgb(air.Horizon));
        program.Set("clouds", new Vector4(Rgb(air.Clouds), air.CloudCover));
        program.Set("fogColor", new Vector4(Rgb(air.Fog.Color), air.Fog.IsOn && !Camera.IsOrthographic ? 1 : 0));
        program.Set("fogShape", new Vector3(air.Fog.Start, 1 / MathF.Max(air.Fog.End - air.Fog.Start, 0.01f), (int)air.Fog.Mode));
        shadows.Apply(program);
    }

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();

    /// <summary>The shaders take gamma as 2, which is a multiplication one way and a square root the other.</summary>
    private static Vector3 Linear(Color color) => Rgb(color) * Rgb(color);
}
