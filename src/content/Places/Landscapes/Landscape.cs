using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>One kind of country: its weather and light, its soil and plants, and what stands on its horizon.</summary>
internal abstract class Landscape
{
    /// <summary>Metres from the origin at which the far country begins and ends.</summary>
    public const float Near = 240, Far = 900;

    private const int StrataHeight = 256;

    public static IReadOnlyList<Landscape> All { get; } = [new Dunes(), new RedRocks(), new City(), new GreenHills(), new Peaks()];

    /// <summary>The one that the career asked for.</summary>
    public static Landscape Chosen => All.FirstOrDefault(landscape => landscape.Id == Preset) ?? All[0];

    public abstract Landscape360 Id { get; }

    public abstract Atmosphere Atmosphere { get; }

    public abstract Daylight Daylight { get; }

    public abstract Color Soil { get; }

    /// <summary>Shapes the far country, whose texture is what <see cref="Paint"/> paints.</summary>
    public abstract void Shape(MeshBuilder mesh);

    public abstract Texture Paint();

    /// <summary>Grows one of the local plants.</summary>
    public abstract void Plant(SceneryKit kit, Vector3 foot);

    protected static Fog Haze(uint color, float end = 1500) => new(true, Color.Hex(color), FogMode.Linear, 50, end);

    /// <summary>A texture of level layers, from the summits down to the plain.</summary>
    protected static Texture Strata(params uint[] colors) => Painter.Texture(4, StrataHeight, painter =>
        painter.Fill(Brush.Linear(Vector2.Zero, new Vector2(0, StrataHeight), [.. colors.Select(color => Color.Hex(color))])));

    /// <summary>Lays <see cref="Strata"/> over everything up to a height.</summary>
    protected static MeshBuilder.Projection ByHeight(float summit) => (position, _) => new Vector2(0.5f, 1 - (position.Y / summit));

    /// <summary>A faceted ring of land that rises out of the plain. Each facet may have a colour of its own.</summary>
    protected static void Relief(MeshBuilder mesh, System.Func<Vector3, float> heightAt, System.Func<Vector3, Color>? colorAt = null)
    {
        const int rings = 12, sectors = 112;
        var points = Outlines.Steps(rings, t => Enumerable.Range(0, sectors).Select(sector => Point(t, sector)).ToArray());
        for (var i = 0; i < rings * sectors; i++)
        {
            var (inner, outer, here, next) = (points[i / sectors], points[(i / sectors) + 1], i % sectors, (i + 1) % sectors);
            mesh.Paint(colorAt?.Invoke(inner[here]) ?? Color.White);
            mesh.Triangle(inner[here], outer[here], outer[next]).Triangle(inner[here], outer[next], inner[next]);
        }

        Vector3 Point(float t, int sector)
        {
            var ring = (int)(t * rings);
            var distance = Near * float.Pow(Far / Near, t + (0.04f * Noise.Hash(sector, ring, 1)));
            var place = Spot.Polar(360 * (sector + (0.6f * Noise.Hash(sector, ring))) / sectors, distance).Position;
            return place with { Y = (heightAt(place) * Maths.Smooth(t * 1.25f)) - 1 };
        }
    }

    /// <summary>Noise in 0..1 with sharp crests so many metres apart.</summary>
    protected static float Ridges(Vector3 at, float metres, int seed = 0) =>
        1 - float.Abs((2 * Noise.Smooth(at.X / metres, at.Z / metres, seed)) - 1);

    /// <summary>Noise in 0..1 with round tops so many metres apart.</summary>
    protected static float Swell(Vector3 at, float metres, int seed = 0) => Noise.Fractal(at.X / metres, at.Z / metres, octaves: 2, seed);
}

/// <summary>The sun's colour, strength and height in degrees, and the tint that its light gives to what is painted.</summary>
internal readonly record struct Daylight(Color Color, float Intensity, float Elevation, Color Tint);
