/*
 * Describes snowy mountains, with cold light, steep relief and mostly pines. Shape adds up noises
 * into a height, ByHeight turns that height into a place in the picture, and Paint decides there
 * what is snow, rock or forest.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>Pines and snowy mountains on a crisp morning.</summary>
internal sealed class Peaks : Landscape
{
    private const float Summit = 290;

    public override Landscape360 Id => Landscape360.Mountains;

    public override Atmosphere Atmosphere => new()
    {
        Zenith = Color.Hex(0x2462C4),
        Horizon = Color.Hex(0xC2DDF4),
        Clouds = Color.White,
        CloudCover = 0.36f,
        SkyLight = Color.Hex(0x98B0D8),
        GroundLight = Color.Hex(0xB4A88E),
        Fog = Haze(0xB9D3EE, 1700),
    };

    public override Daylight Daylight => new(Color.Hex(0xFFF6E6), 1.12f, 36, Color.Hex(0xF2F6FC));

    public override Color Soil => Color.Hex(0x74A058);

    public override void Shape(MeshBuilder mesh) =>
        Relief(
            mesh.Map(ByHeight(Summit)),
            at => Summit * (0.12f + (0.68f * Ridges(at, 190, 3) * Swell(at, 170, 7)) + (0.3f * Swell(at, 70, 1))));

    public override Texture Paint() =>
        Strata(
            0xFFFFFF,
            0xFFFFFF,
            0xFFFFFF,
            0xFFFFFF,
            0xFFFFFF,
            0xFFFFFF,
            0xFAFCFF,
            0x858CA0,
            0x7A8294,
            0x737C88,
            0x4A7056,
            0x3C6E48,
            0x4C8048,
            0x6C9652);

    public override void Plant(SceneryKit kit, Vector3 foot)
    {
        if (kit.Between(0, 1) < 0.88f)
        {
            kit.Pine(foot, Color.Hex(0x3A7A4E));
        }
        else
        {
            kit.Boulder(foot, Color.Hex(0x9A9EA6));
        }
    }
}
