/*
 * Builds a lorry, a caravan and a tractor from boxes and from side profiles in x and y, extruded
 * evenly to both sides of z = 0. Each method opens a scope on its spot, adds the body, then has
 * Axle set its wheels in pairs. Glass and signs stand a few hundredths proud of the body, so that
 * they don't share its plane.
 */
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

// Each stands side on to its viewer, with its nose to the left.
public sealed partial class SceneryKit
{
    /// <summary>A team's transporter, 11 m long.</summary>
    public void Lorry(Spot spot, Color color, Sign sign)
    {
        using var scope = At(spot);
        Block(Paints.Charcoal, 0, 0.5f, 0, 10.6f, 0.5f, 2);
        Block(Paints.Steel, -5.5f, 0.45f, 0, 0.25f, 0.4f, 2.5f);
        Block(Paints.Steel, -5.5f, 1, 0, 0.1f, 0.85f, 1.4f);
        Block(Paints.Cream, 1.4f, 1.1f, 0, 8, 2.9f, 2.5f);
        Block(color, 1.4f, 1, 0, 8.1f, 0.5f, 2.6f);
        // The box behind has its front at z -1.25, so the picture hangs 0.04 before it, above the
        // coloured band that ends at 1.5.
        Poster(sign, new Vector3(1.4f, 2.7f, -1.29f), 7.4f);
        Solid.Flat().Paint(color).Extrude([new(-5.5f, 0.7f), new(-5.5f, 2), new(-5.1f, 3.1f), new(-2.9f, 3.7f), new(-2.9f, 0.7f)], 2.4f);
        Solid.Paint(Paints.Glass).Extrude([new(-5.53f, 2.05f), new(-5.2f, 2.95f), new(-3.9f, 2.95f), new(-3.9f, 2.05f)], 2.46f);
        foreach (var x in (float[])[-4.2f, 2.8f, 4.1f])
        {
            Axle(x, 0.55f, 2.6f, Paints.Steel);
        }
    }

    /// <summary>5 m long, with a stripe round its waist.</summary>
    public void Caravan(Spot spot, Color color)
    {
        using var scope = At(spot);
        Solid.Flat().Paint(color).Extrude([new(-2.3f, 0.5f), new(-2.6f, 1.5f), new(2.6f, 1.5f), new(2.4f, 0.5f)], 2.3f);
        Solid.Paint(Paints.Cream)
            .Extrude([new(-2.6f, 1.5f), new(-2.3f, 2.5f), new(-1.5f, 2.95f), new(1.6f, 2.95f), new(2.4f, 2.5f), new(2.6f, 1.5f)], 2.3f);
        Block(Paints.Glass, -1.1f, 1.75f, 0, 1.5f, 0.7f, 2.36f);
        // Slightly longer than the body at this height, so one box shows as a window at both ends.
        Block(Paints.Glass, 0, 1.75f, 0, 5.1f, 0.6f, 1.6f);
        Patch(color.Shaded(0.75f), 1.3f, 1.55f, -1.18f, 0.85f, 1.9f);
        Rod(Paints.DarkSteel, new Vector3(-2.3f, 0.6f, 0), new Vector3(-3.7f, 0.3f, 0), 0.08f);
        Axle(0, 0.42f, 2.4f, Paints.Cream);
    }

    public void Tractor(Spot spot, Color color)
    {
        // The scale multiplies every measure below: the rear wheels' radius of 0.95 comes out as
        // 1.235.
        using var scope = At(spot, scale: 1.3f);
        Solid.Flat().Paint(color).Extrude([new(-2.1f, 0.8f), new(-2.1f, 1.6f), new(-1.9f, 1.8f), new(1.5f, 1.9f), new(1.5f, 0.8f)], 1.05f);
        Block(Paints.Glass, 0.7f, 1.85f, 0, 1.3f, 1, 1.1f);
        Block(Paints.Steel, -2.1f, 0.9f, 0, 0.1f, 0.65f, 0.8f);
        Block(Paints.Cream, 0.7f, 2.85f, 0, 1.7f, 0.16f, 1.5f);
        Block(color, 0.9f, 1.95f, 0, 1.5f, 0.12f, 2.2f);
        Block(Paints.Charcoal, -1.3f, 1, 0, 1.2f, 0.45f, 1.1f);
        Pole(Paints.DarkSteel, new Vector3(-1.3f, 1.8f, -0.3f), 1.2f, 0.08f);
        Axle(0.9f, 0.95f, 2.2f, Paints.Yellow);
        Axle(-1.5f, 0.55f, 1.8f, Paints.Yellow);
    }

    /// <summary>
    /// The scope's centre lies one radius up, so the tyres rest on y = 0 whatever their size.
    /// </summary>
    private void Axle(float x, float radius, float track, Color hub)
    {
        foreach (var yaw in (float[])[0, 180])
        {
            // The half turn puts the second wheel on the far side with its hub outward. For a
            // track of 2.6 and a radius of 0.55, a tyre runs from 1.3 in to 0.97, with the hub at
            // 1.33.
            using var scope = Solid.At(x, radius, 0, yaw);
            var face = new Vector3(0, 0, -track / 2);
            Solid.Paint(Paints.Rubber).Cylinder(face, face with { Z = face.Z + (0.6f * radius) }, radius, 9);
            Disc(Solid, hub, face with { Z = face.Z - 0.03f }, radius * 0.55f);
        }
    }
}
