/*
 * Describes rolling farmland, with a fair sky, rounded hills and leafy trees. Shape passes Relief
 * one function for height and another for colour, so the fields come from the mesh while the
 * picture from Paint adds only pale shading by height.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using static Tarnwick.Scenery.DerbyGameLandscape360;

namespace Tarnwick.Content.Places.Landscapes;

/// <summary>A patchwork of fields on a fair afternoon.</summary>
internal sealed class GreenHills : Landscape
{
    private const float Summit = 140;
    private const float FieldMetres = 75;

    /// <summary>
    /// The green that appears twice takes two of the eight equal shares, which makes it the
    /// commonest field.
    /// </summary>
    private static readonly uint[] Fields = [0x7FB04C, 0x6CA246, 0x93BA52, 0x7FB04C, 0x528C44, 0xCBC262, 0x72A848, 0x4A8242];

    public override Landscape360 Id => Landscape360.Green;

    public override Atmosphere Atmosphere => new() { GroundLight = Color.Hex(0xB4A584), Fog = Haze(0xC9E0EA) };

    public override Daylight Daylight => new(Color.Hex(0xFFF0D4), 1.1f, 42, Color.Hex(0xFAF8F2));

    public override Color Soil => Color.Hex(0x86B250);

    public override void Shape(MeshBuilder mesh) => Relief(
        mesh.Map(ByHeight(Summit)),
        at => Summit * Maths.Fraction(0.05f, 0.95f, Swell(at, 210, 4)),
        at => Color.Hex(Fields[(int)(Noise.Hash(Maths.Round(at.X / FieldMetres), Maths.Round(at.Z / FieldMetres)) * Fields.Length)]));

    public override Texture Paint() => Strata(0xD8E8E0, 0xFFFFFF, 0xF0F0F0);

    public override void Plant(SceneryKit kit, Vector3 foot) =>
        kit.Tree(foot, Color.Hex(kit.Pick<uint>(0x5C9E40, 0x74AE44, 0x4A8C42, 0x8DB848)));
}
