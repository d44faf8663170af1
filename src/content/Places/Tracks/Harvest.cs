/*
 * Makes straw walls and fields of crops along given boundary lines, each as one mesh with a
 * painted, repeating picture. AddStrawWalls and AddCrops are the entries: their meshes are cached
 * under the caller's key, so different lines need different keys, while the two pictures are
 * shared by all callers. Variation comes from Noise.Hash over indices, so a rebuilt mesh or
 * picture looks the same as before. The crop meshes and PaintCrops must agree on the picture's
 * layout, one row for each Crop value.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Scenery;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>In the order of their rows in the picture.</summary>
internal enum Crop
{
    Maize,
    Sunflowers,
}

/// <summary>Straw and standing crops, which have too many stalks to be anything but painted.</summary>
internal static class Harvest
{
    public const float WallHeight = 1.3f;

    private const int Size = 512, RowHeight = Size / 2;
    /// <summary>
    /// A row of the picture is twice as wide as it is high, so one repeat spans 7.8 metres for a
    /// height of 3.9 and the plants keep their proportions.
    /// </summary>
    private const float CropHeight = 3.9f, CropRepeat = 2 * CropHeight;
    private const int CropRows = 3;
    private const float RowSpacing = 2.2f;

    public static void AddStrawWalls(SceneObject parent, object key, IEnumerable<Boundary> lines)
    {
        var mesh = ArtCache.GetWhileShown((key, nameof(AddStrawWalls)), () => MeshBuilder.Make(mesh => ShapeWalls(mesh, lines)));
        parent.AddChild("Straw")
            .Show(mesh, new Material { Texture = ArtCache.Get(nameof(PaintStraw), () => Painter.Texture(256, 128, PaintStraw, true)) });
    }

    /// <summary>Each field is a few rows deep behind its line.</summary>
    public static void AddCrops(SceneObject parent, object key, Func<(Crop Crop, Boundary Line)[]> fields)
    {
        // The fields are asked for inside the recipe, so their lines are worked out only when the
        // mesh has to be made.
        var mesh = ArtCache.GetWhileShown((key, nameof(AddCrops)),
            () => MeshBuilder.Make(mesh => Array.ForEach(fields(), field => ShapeField(mesh, field.Crop, field.Line))));
        var picture = ArtCache.Get(nameof(PaintCrops), () => Painter.Texture(Size, Size, PaintCrops, repeats: true));
        var crops = parent.AddChild("Crops");
        crops.Show(
            mesh, new Material { Texture = picture, Blending = Blending.Cutout, Unlit = true, TwoSided = true }, castsShadows: false);
        crops.Add<DerbyGameLandscapeProp>();
    }

    private static void ShapeWalls(MeshBuilder mesh, IEnumerable<Boundary> lines)
    {
        const float depth = 1.2f, bevel = 0.17f, gap = 0.09f;
        foreach (var stretch in lines.SelectMany(line => line.Stretches))
        {
            // A stretch of 10 metres gets 5 bales of 2 metres; one too short for a bale still gets
            // 1, which also keeps the division below from meeting zero.
            var bales = Math.Max(Maths.Round(stretch.Length / 2.2f), 1);
            for (var i = 0; i < bales; i++)
            {
                var (length, chance) = (stretch.Length / bales, Noise.Hash(stretch.Index, i));
                var top = WallHeight + (0.14f * (chance - 0.5f));
                // Bales are centred about the stretch's middle: five of 2 metres sit at -4, -2, 0,
                // 2 and 4. The quarter turn lays the extruded length along the stretch and the
                // profile's depth across it.
                using var scope =
                    mesh.At(stretch.Middle[((i + 0.5f) * length) - (stretch.Length / 2), 0, 0], new Vector3(0, stretch.Middle.Yaw + 90, 0));
                mesh.Flat().Paint(Color.Grey(0.86f + (0.14f * Noise.Hash(i, stretch.Index))));
                // The profile is open at the bottom, where the bale meets the ground, and the
                // length falls short by the gap so that neighbours show a seam.
                mesh.Extrude([new(0, 0), new(0, top - bevel), new(-bevel, top), new(-depth, top), new(-depth, 0)], length - gap);
            }
        }

        mesh.Recolor((at, _, color) => color.Shaded(Maths.Mix(0.74f, 1.06f, at.Y / WallHeight)));
    }

    /// <summary>The picture's width goes round a bale, so its stalks and its twine run that way.</summary>
    private static void PaintStraw(Painter painter)
    {
        painter.Fill(Color.Hex(0xF0CB66));
        for (var i = 0; i < 1500; i++)
        {
            var (x, y) = (painter.Width * Noise.Hash(i, 1), painter.Height * Noise.Hash(i, 2));
            painter.Line(x - 5, y, x + 5, y + (8 * (Noise.Hash(i, 3) - 0.5f)),
                i % 2 == 0 ? Color.Hex(0xFFEDA6, 0.8f) : Color.Hex(0xB9872F, 0.55f), 1.1f);
        }

        foreach (var share in (float[])[0.25f, 0.75f])
        {
            painter.Rect(0, (share * painter.Height) - 1.5f, painter.Width, 3, Color.Hex(0xA8562A));
        }
    }

    /// <summary>The rows zigzag, so that a driver who looks along them does not see them edge on.</summary>
    private static void ShapeField(MeshBuilder mesh, Crop crop, Boundary line)
    {
        for (var row = 0; row < CropRows; row++)
        {
            var straight = line.Outset(row * RowSpacing).Divided(2.4f);
            // Every second point moves 1.7 metres outward and none moves inward, so the crops do
            // not come nearer than the line they were given.
            var zigzag =
                new Boundary([.. straight.Points.Select((point, i) => point + (straight.Outward(i) * (i % 2) * 1.7f))], closed: false);
            // Rows behind start 3 metres further along the picture, so their plants do not repeat
            // those in front, and stand 0.35 higher to show above them.
            var (along, height) = (row * 3f, CropHeight + (0.35f * row));
            foreach (var stretch in zigzag.Stretches)
            {
                using var scope = mesh.At(stretch.Middle.Position, new Vector3(0, stretch.Middle.Yaw, 0));
                // Maize takes 0.01 to 0.49 of the picture's height and sunflowers 0.51 to 0.99;
                // the margin keeps one crop from bleeding into the other.
                mesh.Paint(Color.Grey(1 - (0.07f * row)))
                    .Map(new Rect(along / CropRepeat, ((int)crop + 0.02f) / 2, stretch.Length / CropRepeat, 0.48f));
                mesh.Panel(new Vector3(0, height / 2, 0), stretch.Length, height);
                // Carrying the distance on lets the picture run unbroken round each corner of the
                // zigzag.
                along += stretch.Length;
            }
        }
    }

    private static void PaintCrops(Painter painter)
    {
        const int plants = 11;
        foreach (var crop in Enum.GetValues<Crop>())
        {
            // Anything but maize is drawn as a sunflower, so a third crop needs a branch here as
            // well as a smaller RowHeight and new shares in ShapeField.
            Action<Painter, Color> draw = crop == Crop.Maize ? DrawMaize : DrawSunflower;
            // The origin moves to the row's lower edge, 256 for maize and 512 for sunflowers, so
            // plants grow toward negative y.
            using var row = painter.Moved(0, ((int)crop + 1) * RowHeight);
            painter.Rect(0, -96, Size, 95, Color.Hex(0x3E6B2E));

            // One plant more at either end closes the seam.
            for (var i = -1; i <= plants; i++)
            {
                // The hashes take the wrapped number: -1 repeats plant 10 and 11 repeats plant 0,
                // so a plant cut by one edge goes on at the other with the same lean, size and
                // colour.
                var plant = (i + plants) % plants;
                using var foot = painter.Moved(
                    (i + 0.5f) * Size / plants, -3, 10 * (Noise.Hash(plant, 1) - 0.5f), 0.78f + (0.22f * Noise.Hash(plant, 2)));
                draw(painter, Color.Mix(Color.Hex(0x5C9A38), Color.Hex(0x9DBB45), Noise.Hash(plant, 3)));
            }
        }
    }

    /// <summary>
    /// The tassel's tip at -243 must stay within the row's 256 pixels, or it would show at the foot
    /// of the row above.
    /// </summary>
    private static void DrawMaize(Painter painter, Color green)
    {
        painter.Line(0, 0, 0, -215, green, 6).Path("M0 -210 L-13 -232 L-3 -224 L0 -243 L3 -224 L13 -232 Z", Paints.Straw);
        for (var i = 0; i < 7; i++)
        {
            using var joint = painter.Moved(0, -30 - (i * 25));
            using var side = painter.Scaled(i % 2 == 0 ? 1 : -1, 1);
            painter.Path("M0 0 Q16 -52 48 -16 Q22 -26 0 10 Z", green.Shaded(0.8f + (0.06f * i)));
        }

        painter.Oval(9, -128, 7, 19, Paints.Yellow).Path("M1 -104 Q0 -122 3 -136 Q12 -118 17 -130 Q16 -108 1 -104 Z", green.Shaded(1.15f));
    }

    private static void DrawSunflower(Painter painter, Color green)
    {
        painter.Line(0, 0, 0, -200, green.Shaded(0.85f), 6);
        for (var i = 0; i < 5; i++)
        {
            using var joint = painter.Moved(0, -35 - (i * 27));
            using var side = painter.Scaled(i % 2 == 0 ? 1 : -1, 1);
            painter.Path("M0 0 Q18 -28 42 4 Q16 22 0 0 Z", green.Shaded(0.78f + (0.07f * i)));
        }

        // Stars of 13 and 11 points do not line up, so the darker petals show between the lighter
        // ones.
        painter.Star(0, -205, 35, Color.Hex(0xF2A31B), points: 13, waist: 0.66f)
            .Star(0, -205, 31, Color.Hex(0xFFD22E), points: 11, waist: 0.6f);
        painter.Circle(0, -205, 14, Color.Hex(0x5B371C)).Circle(-2, -207, 8, Color.Hex(0x7D4E24));
    }
}
