/*
 * Models the fittings on a car's outside in a MeshBuilder, placing them by the measurements of a
 * CarShape. Grille, lamps at both ends and number plate go through OnEnd, which moves the origin
 * onto the bowed nose or tail, and are drawn there by Framed or RoundLamp. The bumper is modelled
 * at the front and turned round for the rear, while exhaust and door furniture are modelled on the
 * right only, for the caller to mirror. Paint, mapping and placement are state of the builder, so
 * the order of calls on it matters.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>What every car has bolted to its skin: lamps, grille, bumpers, exhausts, mirrors and handles.</summary>
internal static class CarFittings
{
    public static void Face(MeshBuilder mesh, CarShape shape)
    {
        var height = shape.Heights.Nose - 0.2f;
        using (OnEnd(mesh, shape, 0, height, shape.End))
        {
            Framed(mesh, SkinAtlas.Grille, shape.Size.Width - 1.06f, 0.24f, CarColors.Chrome);
        }

        mesh.Mirrored(() =>
        {
            using var scope = OnEnd(mesh, shape, shape.HalfWidth - 0.32f, height, shape.End);
            if (shape.Has(CarTrim.RoundLamps))
            {
                RoundLamp(mesh, 0.125f);
            }
            else
            {
                Framed(mesh, SkinAtlas.Headlamp, 0.34f, 0.17f, CarColors.Plastic);
            }
        });
    }

    public static void TailLamps(MeshBuilder mesh, CarShape shape) => mesh.Mirrored(() =>
    {
        // A lying lamp is 0.5 wide and centred 0.41 in from the side, so its picture ends 0.16
        // short of it; an upright one is 0.15 across once turned and centred 0.225 in, so it ends
        // 0.15 short.
        var lying = shape.Back == CarBack.Boot;
        using var place = OnEnd(
            mesh, shape, shape.HalfWidth - (lying ? 0.41f : 0.225f), shape.Heights.Tail - (lying ? 0.22f : 0.28f), -shape.End);
        // Nested inside the placement, so the quarter turn is about the lamp's own centre, and the
        // width given to Framed becomes the height of an upright lamp.
        using var turn = mesh.At(Vector3.Zero, new Vector3(0, 0, lying ? 0 : 90));
        Framed(mesh, SkinAtlas.TailLamp, lying ? 0.5f : 0.32f, lying ? 0.18f : 0.15f, CarColors.Plastic);
    });

    public static void NumberPlate(MeshBuilder mesh, CarShape shape)
    {
        using var scope = OnEnd(mesh, shape, 0, shape.Heights.Tail - 0.25f, -shape.End);
        Framed(mesh, SkinAtlas.Plate, 0.48f, 0.17f, CarColors.Plastic);
    }

    /// <summary>A lamp at the origin that shines toward -z.</summary>
    public static void RoundLamp(MeshBuilder mesh, float radius)
    {
        const int sides = 10;
        using var scope = mesh.Save();
        mesh.Paint(CarColors.Chrome).Cylinder(new(0, 0, -0.045f), new(0, 0, 0.06f), radius, sides, radius * 0.8f);
        // Negating Y reverses the order of the points round the circle and with it the side the
        // polygon faces. The lens lies 7 mm in front of the cylinder's end at -0.045, so the two
        // don't share a plane.
        var lens = Array.ConvertAll(Outlines.Circle(radius * 0.84f, sides), point => new Vector3(point.X, -point.Y, -0.052f));
        mesh.Paint(Color.White).Map(SkinAtlas.Lens).Polygon(lens);
    }

    /// <summary><paramref name="end"/> is 1 for the front and -1 for the rear.</summary>
    public static void Bumper(MeshBuilder mesh, CarShape shape, float end)
    {
        const float depth = 0.15f;
        using var scope = mesh.At(0, shape.BumperHeight, 0, end > 0 ? 0 : 180);
        // The scope has already turned the rear bumper round, so z is positive for both ends. The
        // bar's outer face comes to z + 0.075, which is End + 0.1.
        var (half, z) = (shape.HalfWidth - 0.07f, shape.End + CarShape.BumperReach - (depth / 2) - 0.02f);
        var bar = Outlines.Steps(8, t => shape.Bowed(new Vector3(((t * 2) - 1) * (half - 0.12f), 0, z)));
        Vector3[] wrap = [new(half - 0.02f, 0, z - 0.15f), new(half + 0.01f, 0, z - 0.34f)];
        // The path must run in one direction, so the left end is the right one mirrored and in
        // reverse: rear left, front left, the bowed bar from left to right, front right, rear
        // right.
        Vector3[] path = [wrap[1] with { X = -wrap[1].X }, wrap[0] with { X = -wrap[0].X }, .. bar, .. wrap];
        mesh.Paint(CarColors.Chrome).Sweep(Outlines.RoundedRectangle(depth, 0.18f, 0.045f, 1), path);
        // These two blocks stand 0.02 further out than the bar, so their faces, at z + 0.095, are
        // what reaches End + BumperReach.
        mesh.Paint(CarColors.Plastic).Mirrored(() => mesh.Box(new(0.36f, 0, z + 0.02f), new(0.09f, 0.22f, depth)));
        if (end > 0 && shape.Has(CarTrim.BullBar))
        {
            // Heights in this scope count from the bumper, so its own height is taken off; the
            // hoop then tops out 0.02 below the nose.
            var top = shape.Heights.Nose - shape.BumperHeight - 0.02f;
            mesh.Tube(
                Outlines.Rounded([new(-0.46f, 0, z), new(-0.46f, top, z + 0.04f), new(0.46f, top, z + 0.04f), new(0.46f, 0, z)], 0.12f),
                0.04f);
            // The crossbar needs no caps, because its ends lie inside the thicker uprights at x =
            // -0.46 and 0.46.
            mesh.Cylinder(new(-0.46f, top * 0.55f, z + 0.02f), new(0.46f, top * 0.55f, z + 0.02f), 0.03f, 6, capped: false);
        }

        if (end > 0 && shape.Has(CarTrim.RallyLamps))
        {
            mesh.Mirrored(() =>
            {
                // RoundLamp shines toward -z but the bumper's outside is +z here, hence the half
                // turn.
                using var lamp = mesh.At(0.18f, 0.18f, z + 0.02f, 180);
                RoundLamp(mesh, 0.11f);
            });
        }
    }

    /// <summary>The line of the right-hand exhaust, ending at its mouth.</summary>
    public static Vector3[] ExhaustPath(CarShape shape)
    {
        if (shape.Has(CarTrim.Stacks))
        {
            // Points must run toward the mouth, since Exhaust takes the last one as the opening
            // and the last two as the direction in which it points.
            var foot = new Vector3(shape.HalfWidth - 0.3f, shape.Heights.Belt - 0.3f, shape.Cabin.Rear - 0.26f);
            return [foot, foot with { Y = shape.Heights.Roof - 0.02f }, foot with { Y = shape.Heights.Roof + 0.14f, Z = foot.Z - 0.2f }];
        }

        // Ends level with the outermost faces of the rear bumper, which also stand BumperReach
        // beyond the body.
        var mouth = new Vector3(shape.HalfWidth - 0.38f, shape.Heights.Sill + 0.01f, -shape.End - CarShape.BumperReach);
        return [mouth + new Vector3(0, 0, 0.5f), mouth + new Vector3(0, -0.01f, 0.2f), mouth];
    }

    public static void Exhaust(MeshBuilder mesh, CarShape shape)
    {
        const float radius = 0.065f;
        var path = ExhaustPath(shape);
        var outward = (path[^1] - path[^2]).Direction();
        mesh.Paint(CarColors.Chrome).Tube(Outlines.Rounded(path, 0.1f), radius, 8, capped: false);
        // A dark plug just inside the open tube makes it look hollow. It starts 8 mm behind the
        // mouth and is slightly narrower than the tube, so it neither sticks out nor cuts through
        // the wall.
        mesh.Paint(CarColors.Shadow).Cylinder(path[^1] - (outward * 0.04f), path[^1] - (outward * 0.008f), radius * 0.94f, 8);
    }

    /// <summary>The right door's mirror, handle and lining.</summary>
    public static void DoorFurniture(MeshBuilder mesh, CarShape shape)
    {
        var (side, belt) = (shape.HalfWidthAt(shape.DoorMiddle), shape.Heights.Belt);
        var mirror = new Vector3(side + 0.07f, belt + 0.07f, shape.DoorFront - 0.14f);
        mesh.Paint(CarColors.Chrome).Box(new(side, belt - 0.11f, shape.Sides.DoorRear + 0.13f), new(0.04f, 0.03f, 0.15f));
        // The mirror's glass, still in chrome: the housing is 0.07 deep, so its rear face is at
        // -0.035 and the glass lies 2 mm behind that.
        mesh.Panel(mirror - new Vector3(0, 0, 0.037f), 0.12f, 0.07f);
        // The arm starts in the middle of the housing and ends at side - 0.06 and belt - 0.02,
        // inside the door, so neither end shows.
        mesh.Paint(CarColors.Plastic).RoundedBox(mirror, new(0.17f, 0.11f, 0.07f), 0.025f)
            .Beam(mirror, mirror - new Vector3(0.13f, 0.09f, 0), 0.03f);

        // The lining is as finely divided as the skin, so that a dent takes both.
        var (top, bottom) = (belt - 0.01f, shape.Heights.Sill + 0.17f);
        mesh.Paint(CarColors.Leather).Grid(
            5, 3, (u, v) => new Vector3(side - 0.085f, float.Lerp(top, bottom, v), float.Lerp(shape.DoorFront, shape.Sides.DoorRear, u)));
    }

    /// <summary>Puts the origin on the nose or the tail, with -z pointing out of it.</summary>
    private static MeshBuilder.Scope OnEnd(MeshBuilder mesh, CarShape shape, float x, float y, float z)
    {
        // The angle of the curve that Bowed gives the panel at x: the slope of Bow * (x /
        // HalfWidth)² is 2 * Bow * x / HalfWidth². With a half width of 0.9 and x = 0.58 that is
        // 0.143, or about 8 degrees. It holds only at the very end of the body, so z must be End
        // or -End.
        var slope = float.Atan(2 * CarShape.Bow * x / (shape.HalfWidth * shape.HalfWidth)) * Maths.ToDegrees;
        return mesh.At(shape.Bowed(new Vector3(x, y, z)), new Vector3(0, z > 0 ? 180 + slope : -slope, 0));
    }

    /// <summary>A picture from the skin in a raised frame, divided so that it bends with the panel behind it.</summary>
    private static void Framed(MeshBuilder mesh, Rect picture, float width, float height, Color frame)
    {
        const float proud = 0.025f;
        const float border = 0.018f;
        // Rounds down and adds one, so even a picture narrower than a cell gets one column.
        var columns = (int)(width / BodyShell.CellSize) + 1;
        Vector3[] Row(float y, float z, float margin) =>
            Outlines.Steps(columns, t => new Vector3((t - 0.5f) * (width + (2 * margin)), y, z));

        var (top, rim) = (height / 2, (height / 2) + border);
        // The rows run from the back of the top edge over the front to the back of the bottom
        // edge. Positive z is inside the car, so the open back is sunk 0.025 into the panel; the
        // two quads below close the ends.
        Vector3[][] rows = [Row(rim, proud, border), Row(rim, -proud, border), Row(-rim, -proud, border), Row(-rim, proud, border)];
        // Ends the picture's mapping with this method, as the frame sets only a paint and relies
        // on the mapping that the caller had chosen.
        using var scope = mesh.Save();
        mesh.Paint(frame).Sheet(rows).Quad(rows[0][0], rows[1][0], rows[2][0], rows[3][0])
            .Quad(rows[1][^1], rows[0][^1], rows[3][^1], rows[2][^1]);
        // Lies 8 mm in front of the frame and leaves its border showing all round.
        mesh.Paint(Color.White).Map(picture).Sheet([Row(top, -proud - 0.008f, 0), Row(-top, -proud - 0.008f, 0)]);
    }
}
