/*
 * Describes an evening city: its light and haze, a ring of towers for the horizon, the facade they
 * wear and the trees near by. Shape works out a bearing, distance and height for each tower from
 * hashes of its index and lets Tower build the boxes, so the skyline comes out the same each time.
 * PaintFacade supplies a repeating picture of windows, which Tower lays over the walls at a fixed
 * size in metres.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>A park among towers, on a rosy evening.</summary>
internal sealed class City : Landscape
{
    private const int Towers = 190;
    private const int Windows = 8, WindowPixels = 16;
    private const float StoreyMetres = 7;

    private static readonly uint[] Facades = [0xE6DCD0, 0x9DB4D0, 0xC99684, 0x7E93B8, 0xD9C3A4, 0xB4B9C6];

    public override Landscape360 Id => Landscape360.Skyline;

    public override Atmosphere Atmosphere => new()
    {
        Zenith = Color.Hex(0x4A62B4),
        Horizon = Color.Hex(0xFFC2A8),
        Clouds = Color.Hex(0xFFD3C8),
        CloudCover = 0.46f,
        SunGlow = 1.5f,
        SkyLight = Color.Hex(0xA8ACCC),
        GroundLight = Color.Hex(0xB0968E),
        Fog = Haze(0xE6BCBC, 1200),
    };

    public override Daylight Daylight => new(Color.Hex(0xFFE2BE), 1.4f, 28, Color.Hex(0xFCE8E6));

    public override Color Soil => Color.Hex(0x8CA65A);

    public override void Shape(MeshBuilder mesh)
    {
        for (var i = 0; i < Towers; i++)
        {
            // The towers crowd into three districts, with low blocks between them.
            var bearing = 360 * (i + Noise.Hash(i, 1)) / Towers;
            // The cosine repeats every 120 degrees, so district reaches 1 at bearings 25, 145 and
            // 265 and falls to 0 halfway between them.
            var district = 0.5f + (0.5f * float.CosPi((bearing - 25) / 60));
            var distance = float.Lerp(400, 720, Noise.Hash(i, 2));
            // Height grows with distance, so far towers look as tall as near ones. The squared
            // hash makes tall ones rare: at 500 metres in mid-district, a hash of 0.5 gives 500 *
            // (0.06 + 0.23 * 0.25), about 59 metres.
            var height = distance * (0.06f + ((0.04f + (0.19f * district)) * Noise.Hash(i, 3) * Noise.Hash(i, 3)));
            using var plot = mesh.At(Spot.Polar(bearing, distance).Position, new Vector3(0, i % 2 * 90, 0));
            Tower(mesh.Paint(Facades[i % Facades.Length]), new Vector3(24 + (22 * Noise.Hash(i, 4)), height, 28), hasSpire: i % 4 == 0);
        }
    }

    public override Texture Paint() => Painter.Texture(Windows * WindowPixels, Windows * WindowPixels, PaintFacade, repeats: true);

    public override void Plant(SceneryKit kit, Vector3 foot) =>
        kit.Tree(foot, Color.Hex(kit.Pick<uint>(0x6C9C48, 0x86A846, 0xD9A03C, 0xCE7038)));

    private static void Tower(MeshBuilder mesh, Vector3 size, bool hasSpire)
    {
        // One repeat of the picture covers 8 * 7 = 56 metres, so windows keep their size whatever
        // the tower's.
        mesh.Tile(Windows * StoreyMetres).Box(new Vector3(0, size.Y / 2, 0), size);
        // This box is centred on the roof line, so half of it is sunk in the tower. On a 100 metre
        // tower with a spire it tops out at 115, where the spire starts, and the spire ends at
        // 140.
        mesh.Box(new Vector3(0, size.Y, 0), size * new Vector3(0.65f, hasSpire ? 0.3f : 0.08f, 0.65f));
        if (hasSpire)
        {
            // The empty rectangle pins the spire to the picture's corner, which is plain wall
            // because panes keep clear of the cell edges.
            mesh.Map(default(Rect)).Cylinder(new Vector3(0, size.Y * 1.15f, 0), new Vector3(0, size.Y * 1.4f, 0), 2.2f, 4, endRadius: 0);
        }
    }

    private static void PaintFacade(Painter painter)
    {
        // White walls leave the colour to what Shape paints on each tower.
        painter.Fill(Color.White);
        for (var i = 0; i < Windows * Windows; i++)
        {
            var pane = Noise.Hash(i) < 0.2f ? Color.Hex(0xFFF2B0) : Color.Hex(0x7686A8).Shaded(0.85f + (0.3f * Noise.Hash(i, 1)));
            painter.Rect((i % Windows * WindowPixels) + 3, (i / Windows * WindowPixels) + 4, WindowPixels - 6, WindowPixels - 7, pane);
        }
    }
}
