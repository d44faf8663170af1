using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Places.Landscapes;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;

namespace Tarnwick.Content.Places;

/// <summary>The light, the sky and the country around a venue. Only the landscape that the career has chosen is generated.</summary>
internal static class Surroundings
{
    /// <summary>The sun shines toward the north-east, so it lights what faces south.</summary>
    private const float SunYaw = 35;

    private const float PlainDepth = 0.06f;
    private const int PlainCells = 32;
    private const float CloudDistance = 1000, CloudHeight = 300;
    private const int CloudRepeats = 3;

    /// <summary>
    /// The cloud bank's picture is so many rows high, and its heaps lie between the top and the bottom row given, with rows to
    /// spare for their blur; the bank's mesh spans only these rows, as the rest of the picture is clear.
    /// </summary>
    private const int CloudRows = 128, CloudTop = 12, CloudBottom = 108;

    /// <summary>The share of the picture left off its top and its bottom edge, where its repeats would bleed.</summary>
    private const float CloudEdge = 0.01f;
    private const int Plants = 190;

    /// <summary>Metres beyond the grounds between which the plants grow; the nearest stand just behind the stadium.</summary>
    private const float WoodsFrom = 14, WoodsTo = 90;

    public static void Build(SceneBuilder scene, Venue venue)
    {
        var landscape = Landscape.Chosen;
        var light = landscape.Daylight;
        scene.Scene.Atmosphere = landscape.Atmosphere;
        scene.Add("Sun").At(default, new Vector3(light.Elevation, SunYaw, 0))
            .Add<SunLight>(sun => (sun.Color, sun.Intensity) = (light.Color, light.Intensity));

        var root = scene.Add("SkyAndLandscape");
        AddBackdrop(root, landscape, MathF.Max(1, (venue.Grounds.Points.Max(point => point.Length()) + WoodsFrom) / Landscape.Near));
        var plain = root.AddChild("Plain");
        var plainMesh = venue.Covered is { } covered
            ? ArtCache.GetWhileShown(("plain", venue.Name), () => MeshBuilder.Make(mesh => ShapePlain(mesh, covered)))
            : ArtCache.Get("plain", () => MeshBuilder.Make(mesh => ShapePlain(mesh, null)));
        plain.Show(plainMesh, Dirt.Material, castsShadows: false);
        plain.Add<DerbyGameLandscapeProp>(prop => prop.tintStyling = DerbyGameLandscapeProp.TintStyling.GroundTint);
        SceneryKit.Place(root, (venue.Name, landscape.Id), kit => PlantWoods(kit, landscape, venue), isVenue: true);
    }

    private static void AddBackdrop(SceneObject root, Landscape landscape, float scale)
    {
        var (sky, land) = (root.AddChild("Sky"), root.AddChild("Landscape"));
        sky.Transform.LocalScale = land.Transform.LocalScale = new Vector3(scale);
        land.Add<DerbyGameLandscapeProp>();
        root.Add<DerbyGameLandscape360>(backdrop => Dress(backdrop, landscape, sky, land));
    }

    /// <summary>
    /// A landscape's art is held only while a scene shows it: each is a megabyte or two, and a career passes through them all. The
    /// recipes capture the landscape alone, since a recipe outlives the scene and would keep its objects alive.
    /// </summary>
    private static void Dress(DerbyGameLandscape360 backdrop, Landscape landscape, SceneObject sky, SceneObject land)
    {
        var haze = new Material
        {
            Color = landscape.Atmosphere.Clouds,
            Blending = Blending.Transparent,
            Unlit = true,
            IgnoresFog = true,
        };
        backdrop.renderSky = sky.Show(ArtCache.Get("cloud bank", () => MeshBuilder.Make(ShapeCloudBank)), haze, castsShadows: false);
        backdrop.renderSky.SortingOrder = int.MinValue;
        backdrop.renderLandscape = land.Show(
            ArtCache.GetWhileShown(landscape.Id, () => MeshBuilder.Make(landscape.Shape)), castsShadows: false);
        backdrop.landscapes =
        [
            new()
            {
                id = landscape.Id,
                sky = ArtCache.GetWhileShown(
                    (landscape.Id, "sky"), () => Painter.Texture(1024, CloudRows, painter => PaintCloudBank(painter, landscape), true)),
                landscape = ArtCache.GetWhileShown(landscape.Id, landscape.Paint),
                landscapeTint = landscape.Daylight.Tint,
                landscapeGroundTint = landscape.Soil,
            },
        ];
    }

    /// <summary>Its cells grow with the distance, as its patches shrink to the eye. It leaves out the cells that lie under the ground.</summary>
    private static void ShapePlain(MeshBuilder mesh, Boundary? covered)
    {
        var rows = Outlines.Steps(PlainCells, v => Outlines.Steps(PlainCells, u => new Vector3(Spread(u), -PlainDepth, -Spread(v))));
        mesh.Tile(Dirt.TileMetres).Sheet(rows, keep: (row, column) => covered is null || !IsCovered(row, column));
        mesh.Recolor((at, _, _) => Dirt.Patchy(Color.Grey(0.95f), at, patchMetres: 40));

        bool IsCovered(int row, int column) => covered.Encloses(rows[row][column]) && covered.Encloses(rows[row][column + 1])
            && covered.Encloses(rows[row + 1][column]) && covered.Encloses(rows[row + 1][column + 1]);

        static float Spread(float share) => ((2 * share) - 1) is var t ? (260 * t) + (900 * t * t * t * t * t) : 0;
    }

    /// <summary>The picture from its top edge to its bottom stands from the bank's height to the ground; only its painted rows are shaped.</summary>
    private static void ShapeCloudBank(MeshBuilder mesh)
    {
        var (top, bottom) = ((float)CloudTop / CloudRows, (float)CloudBottom / CloudRows);
        mesh.Map(new Rect(0, top, CloudRepeats, bottom - top)).Grid(24, 1, (u, v) => Spot.Polar(360 * u, CloudDistance).Position with
        {
            Y = CloudHeight * (1 - CloudEdge - float.Lerp(top, bottom, v)) / (1 - (2 * CloudEdge)),
        });
    }

    /// <summary>Heaps of cloud that stand behind the horizon and melt into its haze.</summary>
    private static void PaintCloudBank(Painter painter, Landscape landscape)
    {
        const int puffs = 60;
        var heaps = (int)(landscape.Atmosphere.CloudCover * 11);
        for (var i = 0; i < heaps * puffs; i++)
        {
            var (heap, across) = (i / puffs, (2 * Noise.Hash(i, 1)) - 1);
            var x = ((heap + 0.35f + (0.3f * Noise.Hash(heap, 2))) * painter.Width / heaps) + (across * 62);
            var y = 92 - ((1 - MathF.Abs(across)) * (28 + (34 * Noise.Hash(heap, 3))) * Noise.Hash(i, 4));
            var radius = 5 + (6 * Noise.Hash(i, 5));
            painter.Oval(x, y, 1.7f * radius, radius, Brush.Solid(Color.White).Blurred(0.9f));
        }

        painter.Fill(Brush.Linear(new Vector2(0, 30), new Vector2(0, 104), Color.Clear, Color.Black).Erasing());
    }

    private static void PlantWoods(SceneryKit kit, Landscape landscape, Venue venue)
    {
        foreach (var foot in venue.Plantings)
        {
            landscape.Plant(kit, foot);
        }

        for (var i = 0; i < Plants; i++)
        {
            // Neighbours share much of their depth, which gathers them into copses.
            var depth = Noise.Smooth(i / 3f, 0) * kit.Between(0.3f, 1);
            landscape.Plant(
                kit, venue.Grounds.At((i + kit.Between(-1.5f, 1.5f)) / Plants)[0, 0, float.Lerp(WoodsFrom, WoodsTo, depth * depth)]);
        }
    }
}
