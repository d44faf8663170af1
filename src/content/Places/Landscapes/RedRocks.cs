/*
 * Describes a red desert at low sun, with low rolling ground, twenty buttes and a scatter of
 * cactus, bushes and boulders. Shape lays the ground with Relief and then lofts each butte through
 * the levels of Profile, with hashes of its index setting its place and size. Both take their
 * colour from the height mapping over Paint's layers, so the bands run level from one butte to the
 * next.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>Buttes and cactus in the golden hour.</summary>
internal sealed class RedRocks : Landscape
{
    private const float Summit = 135;
    private const int Buttes = 20;

    /// <summary>A butte's width and height from its foot to its cap, as shares.</summary>
    private static readonly Vector2[] Profile =
    [
        new(2, 0), new(1.35f, 0.22f), new(1.02f, 0.45f), new(0.94f, 0.86f), new(0.8f, 0.88f), new(0.76f, 1),
    ];

    public override Landscape360 Id => Landscape360.ArizonaDesert;

    public override Atmosphere Atmosphere => new()
    {
        Zenith = Color.Hex(0x4479BE),
        Horizon = Color.Hex(0xFFD49A),
        Clouds = Color.Hex(0xFFE6C6),
        CloudCover = 0.38f,
        SunGlow = 1.4f,
        SkyLight = Color.Hex(0xA8A6C4),
        GroundLight = Color.Hex(0xAE8468),
        Fog = Haze(0xF7CB9C, 1700),
    };

    public override Daylight Daylight => new(Color.Hex(0xFFE4B8), 1.35f, 31, Color.Hex(0xFFEBD6));

    public override Color Soil => Color.Hex(0xD6935C);

    public override void Shape(MeshBuilder mesh)
    {
        // Comes first because the buttes are lofted with the mapping set here. The ground stays
        // within 55 of the 135 metres and so shows only the lower layers.
        Relief(mesh.Flat().Map(ByHeight(Summit)), at => 55 * Swell(at, 160));
        for (var i = 0; i < Buttes; i++)
        {
            // Each butte has a slot of 18 degrees and strays at most 12.6 into it, so no two share
            // a bearing.
            var spot = Spot.Polar(360 * (i + (0.7f * Noise.Hash(i, 1))) / Buttes, float.Lerp(430, 780, Noise.Hash(i, 2)));
            // Every third butte is a broad mesa and the others are slim towers.
            var width = i % 3 == 0 ? float.Lerp(60, 100, Noise.Hash(i, 3)) : float.Lerp(14, 42, Noise.Hash(i, 3));
            var height = Summit * float.Lerp(0.55f, 1, Noise.Hash(i, 4));
            mesh.Loft([.. Profile.Select(level => Outlines.Circle(level.X, 9).Select((point, corner) =>
            {
                // The hash leaves out the level, so a corner that juts out does so from foot to
                // cap and makes an upright buttress.
                var reach = point * (0.75f + (0.5f * Noise.Hash(i, corner, 5)));
                // Only the two lowest levels, at 2 and 1.35, get the extra 14 metres, which
                // spreads the foot. Depth is capped at 45, so a mesa 80 wide is a long wall and
                // not a drum. The 1 taken off sinks the foot into the ground.
                return spot[reach.X * (width + (level.X > 1.1f ? 14 : 0)), (level.Y * height) - 1, reach.Y * float.Min(width, 45)];
            }).ToArray())]);
        }
    }

    public override Texture Paint() =>
        Strata(0xC8683C, 0xB5522F, 0xD98650, 0xB9552F, 0xC05C34, 0xE09A62, 0xB34E2E, 0xBE5C36, 0xA9492C, 0xC4703F, 0xC87C48, 0xC88854);

    public override void Plant(SceneryKit kit, Vector3 foot)
    {
        // Half of the range gives a cactus, the next 0.2 a bush and the remaining 0.3 a boulder.
        switch (kit.Between(0, 1))
        {
            case < 0.5f:
                kit.Cactus(foot);
                break;
            case < 0.7f:
                kit.Bush(foot, Color.Hex(0x8E9A5C));
                break;
            default:
                kit.Boulder(foot, Color.Hex(0xBE6A40), 4);
                break;
        }
    }
}
