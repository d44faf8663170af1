/*
 * Describes a hot desert: its sky and sun, sand-coloured layers and a mix of palms, bushes and
 * boulders. Shape gives Relief a height function made of two noises, and ByHeight stretches the
 * layers from Paint over the result, so colour follows height.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>Sand and palms under a high, hot sun.</summary>
internal sealed class Dunes : Landscape
{
    /// <summary>
    /// Scales the dunes and also the layers of colour laid over them, so both move together.
    /// </summary>
    private const float Summit = 150;

    public override Landscape360 Id => Landscape360.Desert;

    public override Atmosphere Atmosphere => new()
    {
        Zenith = Color.Hex(0x2A86DA),
        Horizon = Color.Hex(0xD5EAEA),
        CloudCover = 0.27f,
        SkyLight = Color.Hex(0xA2B2CB),
        GroundLight = Color.Hex(0xB09A7C),
        Fog = Haze(0xF0E4CC, 1900),
    };

    public override Daylight Daylight => new(Color.Hex(0xFFF2D8), 1.05f, 48, Color.Hex(0xFFFAF0));

    public override Color Soil => Color.Hex(0xE8C88C);

    public override void Shape(MeshBuilder mesh) =>
        Relief(mesh.Map(ByHeight(Summit)), at => Summit * Ridges(at, 170) * (0.25f + (0.85f * Swell(at, 300, 2))));

    public override Texture Paint() => Strata(0xE9A85C, 0xEDB468, 0xE8BC78, 0xD9B980);

    public override void Plant(SceneryKit kit, Vector3 foot)
    {
        // A single draw is compared in turn: palms get 0.6 of the range, bushes 0.2 and boulders
        // the last 0.2.
        switch (kit.Between(0, 1))
        {
            case < 0.6f:
                kit.Palm(foot);
                break;
            case < 0.8f:
                kit.Bush(foot, Color.Hex(0x9CA45A));
                break;
            default:
                kit.Boulder(foot, Color.Hex(0xCFA871));
                break;
        }
    }
}
