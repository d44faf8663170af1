/*
 * Models what lies inside a car's body, and its driver as a mesh of his own, from the measurements
 * of a CarShape. Build adds the parts one after another to a single mesh, with either a load bed
 * or a fuel tank at the back, and darkens the result last. Parts are placed in car coordinates or,
 * inside a scope, from a local origin such as the seat or the engine's middle. Driver and Cockpit
 * share the seat as origin, and their hands and steering wheel must be kept in step by hand.
 */
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>What shows through the windows and under lost panels: floor, engine, seats, roll cage and load.</summary>
internal static class CarInterior
{
    /// <summary>
    /// The recolouring has to stay last, as it works on the shapes already in the mesh. It
    /// multiplies brightness by 0.55 at the sill, rising to 1 at 0.2 below the belt: with a sill of
    /// 0.3 and a belt of 1, a point at 0.55 is halfway and gets 0.775.
    /// </summary>
    public static void Build(MeshBuilder mesh, CarShape shape)
    {
        Floor(mesh, shape);
        Engine(mesh, shape);
        Cockpit(mesh, shape);
        RollCage(mesh, shape);
        if (shape.Back == CarBack.LoadBed)
        {
            LoadBed(mesh, shape);
        }
        else
        {
            FuelTank(mesh, shape);
        }

        // Little light gets down to the floor.
        mesh.Recolor((point, _, color) =>
            color.Shaded(Maths.Mix(0.55f, 1, Maths.Fraction(shape.Heights.Sill, shape.Heights.Belt - 0.2f, point.Y))));
    }

    /// <summary>The driver, whose skin colours helmet, visor, suit and gloves.</summary>
    public static void Driver(MeshBuilder mesh, CarShape shape)
    {
        // Mirroring happens inside this scope, so arms and legs are doubled about the driver's own
        // middle and not the car's.
        using var scope = mesh.At(shape.Seat);
        mesh.Map(DriverSkin.Helmet).Sphere(new(0, 0.7f, 0.02f), new Vector3(0.15f, 0.155f, 0.165f));
        mesh.Map(DriverSkin.Suit).RoundedBox(new(0, 0.34f, 0), new(0.42f, 0.48f, 0.24f), 0.08f);
        mesh.Mirrored(() =>
        {
            mesh.Map(DriverSkin.Suit)
                .Tube([new(0.19f, 0.5f, 0), new(0.25f, 0.38f, 0.22f), new(0.16f, 0.5f, 0.44f)], 0.055f, 5, capped: false);
            mesh.Tube([new(0.1f, 0.14f, 0.04f), new(0.13f, 0.24f, 0.45f), new(0.12f, -0.02f, 0.8f)], 0.08f, 5, capped: false);
            // The hands sit on the rim of the steering wheel, which Cockpit puts at 0.49 up and
            // 0.47 forward of the seat with a radius of 0.14 to 0.18. Move one and the other must
            // follow.
            mesh.Map(DriverSkin.Gloves).Sphere(new(0.16f, 0.51f, 0.46f), 0.06f, 6);
        });
    }

    private static void Floor(MeshBuilder mesh, CarShape shape)
    {
        var (sill, front, rear) = (shape.Heights.Sill, shape.Wheels.Front - shape.ArchRadius, shape.Wheels.Rear + shape.ArchRadius);
        // The top of this box is at sill + 0.15, above the divided floor at sill + 0.1, so that
        // floor shows only where it runs 0.28 past the box on either side.
        mesh.Paint(CarColors.Plastic).Box(new(0, sill + 0.07f, 0), new(shape.Size.Width - 0.8f, 0.16f, shape.Size.Length - 0.5f));

        // Divided like the sills, so that a dent in them takes it along.
        mesh.Grid(4, 8, (u, v) => new Vector3((u - 0.5f) * (shape.Size.Width - 0.24f), sill + 0.1f, float.Lerp(front, rear, v)));
        mesh.Paint(CarColors.Iron);
        // Hubs are numbered in pairs, left then right, so steps of two give one axle each: 0 to 1
        // in front, 2 to 3 behind.
        for (var wheel = 0; wheel < 4; wheel += 2)
        {
            mesh.Cylinder(shape.Hub(wheel), shape.Hub(wheel + 1), 0.06f, 6);
        }

        mesh.Sphere(new(0, shape.Wheels.Radius - 0.04f, shape.Wheels.Rear), 0.15f, 6);
    }

    private static void Engine(MeshBuilder mesh, CarShape shape)
    {
        var z = (shape.Cabin.Cowl + shape.End) / 2;
        // The highest part, the round one on top, ends 0.25 above this origin, which leaves 0.02
        // under the deck. The deck is measured 0.3 further forward, near the front of the block,
        // where a nose lower than the belt has already brought it down.
        using var scope = mesh.At(0, shape.DeckAt(z + 0.3f) - 0.27f, z);
        // Taken relative to the engine's origin, so that the radiator stays 0.24 behind the nose
        // whatever the length of the bonnet.
        var radiator = shape.End - z - 0.24f;
        mesh.Paint(CarColors.Iron).Box(new(0, -0.08f, -0.03f), new(0.5f, 0.36f, 0.6f))
            .Box(new(0, -0.04f, radiator), new(0.9f, 0.42f, 0.07f));
        mesh.Paint(CarColors.Chrome).Cylinder(new(0, 0.17f, -0.05f), new(0, 0.25f, -0.05f), 0.17f, 10);
        mesh.Paint(CarColors.Cage).Box(new(0.42f, 0.08f, -0.36f), new(0.16f, 0.18f, 0.2f));
        mesh.Mirrored(() =>
        {
            using (mesh.At(new Vector3(0.22f, 0.1f, -0.03f), new Vector3(0, 0, -35)))
            {
                mesh.Paint(CarColors.Red).Box(Vector3.Zero, new(0.18f, 0.12f, 0.56f));
            }

            // Gives three pipes a side, at -0.2, -0.03 and 0.14; the next step, 0.31, is past the
            // limit.
            for (var along = -0.2f; along < 0.2f; along += 0.17f)
            {
                mesh.Paint(CarColors.Steel).Tube(
                    [new(0.28f, 0.02f, along), new(0.42f, 0.03f, along), new(0.46f, -0.2f, along - 0.05f)], 0.03f, 4, capped: false);
            }
        });
    }

    private static void Cockpit(MeshBuilder mesh, CarShape shape)
    {
        var (seat, belt, sill) = (shape.Seat, shape.Heights.Belt, shape.Heights.Sill);
        mesh.Paint(CarColors.Plastic).Box(new(0, belt - 0.1f, shape.Cabin.Cowl - 0.12f), new(shape.Size.Width - 0.5f, 0.19f, 0.3f));
        mesh.Box(new(0, (belt + sill) / 2, shape.Cabin.Cowl + 0.06f), new(shape.Size.Width - 0.5f, belt - sill - 0.08f, 0.04f));
        mesh.Mirrored(() =>
        {
            // The seat's scope is opened inside the mirroring, so the copy is made across the
            // car's middle: the driver's seat at x = -0.36 gives a second one at 0.36.
            using var scope = mesh.At(seat);
            mesh.Paint(CarColors.Leather).Box(new(0, 0, 0.14f), new(0.5f, 0.16f, 0.54f));
            mesh.RoundedBox(new(0, 0.3f, -0.18f), new(0.5f, 0.6f, 0.13f), 0.05f);
        });

        using var wheel = mesh.At(seat + new Vector3(0, 0.49f, 0.47f), new Vector3(-70, 0, 0));
        // Turned about the local y axis, which the tilt above lays along the steering column. The
        // profile returns to its first point, so the rim is a closed ring of triangular section.
        mesh.Paint(CarColors.Rubber).Lathe([new(0.14f, 0), new(0.18f, 0), new(0.16f, 0.035f), new(0.14f, 0)], 10);
        mesh.Beam(Vector3.Zero, new(0, -0.35f, 0), 0.05f).Beam(new(-0.15f, 0, 0), new(0.15f, 0, 0), 0.03f);
    }

    private static void RollCage(MeshBuilder mesh, CarShape shape)
    {
        const float radius = 0.032f;
        var (x, top, sill) = (shape.RoofHalfWidth - 0.06f, shape.Heights.Roof - 0.13f, shape.Heights.Sill + 0.1f);
        // The main hoop stands 0.32 behind the seat's origin, which clears the backrest, whose
        // rear face is at 0.245.
        var (hoop, wide, belt) = (shape.Seat.Z - 0.32f, shape.HalfWidth - 0.25f, shape.Heights.Belt);
        var corner = new Vector3(x, top - 0.05f, hoop);
        mesh.Paint(CarColors.Cage).Mirrored(() =>
        {
            // Half of the main hoop, from the floor to the middle of the roof; it must end at x =
            // 0 to meet its mirror image.
            Bar(new(wide, sill, hoop), new(wide, belt, hoop), corner, new(x - 0.1f, top, hoop), new(0, top, hoop));
            Bar(corner, corner with { Z = shape.Cabin.RoofFront }, new(wide, belt, shape.Cabin.Cowl - 0.1f));
            // Runs from the right corner to the left side, so that with its mirror image it forms
            // a cross. It reaches 0.7 behind the hoop, or less where it would come within 0.08 of
            // the rear screen's foot: with the hoop at -0.34 it ends at -1.04, but at -0.72 if
            // that foot is at -0.8.
            Bar(corner, new(-x, belt - 0.1f, float.Max(shape.Cabin.Rear + 0.08f, hoop - 0.7f)));
            Bar(new(wide, belt - 0.15f, hoop), new(wide, sill, shape.DoorFront));
        });

        void Bar(params Vector3[] path) => mesh.Tube(path, radius, 5, capped: false);
    }

    private static void FuelTank(MeshBuilder mesh, CarShape shape)
    {
        var middle = new Vector3(0, shape.Heights.Sill + 0.32f, 0.56f - shape.End);
        mesh.Paint(CarColors.Red).RoundedBox(middle, new(0.8f, 0.34f, 0.46f), 0.05f);
        // The straps are 0.01 higher and deeper than the tank, so they stand 5 mm proud of it on
        // each face they cross.
        mesh.Paint(CarColors.Steel).Mirrored(() => mesh.Box(middle with { X = 0.22f }, new(0.05f, 0.35f, 0.47f)));
        mesh.Paint(CarColors.Plastic).Box(
            new(0, shape.Heights.Belt - 0.06f, shape.Cabin.Rear + 0.16f), new(shape.Size.Width - 0.36f, 0.04f, 0.42f));
    }

    private static void LoadBed(MeshBuilder mesh, CarShape shape)
    {
        var (front, rear, half) = (shape.Cabin.Rear - 0.12f, 0.14f - shape.End, shape.HalfWidth - BodyShell.Ledge - 0.02f);
        var (floor, top) = (shape.Heights.Belt - 0.4f, shape.Heights.Belt);
        mesh.Paint(CarColors.Iron).Box(new(0, (floor + top) / 2, front + 0.02f), new(2 * half, top - floor + 0.04f, 0.04f));
        // The side walls draw in by 0.03 toward the tail.
        mesh.Mirrored(() =>
            mesh.Quad(new(half, top, front), new(half - 0.03f, top, rear), new(half - 0.03f, floor, rear), new(half, floor, front)));
        const int planks = 7;
        for (var i = 0; i < planks; i++)
        {
            // Centres the planks in seven equal strips from -half to half. With half = 0.7 a strip
            // is 0.2 wide, the first plank lies at -0.6 and the fourth at 0, and each is 0.185
            // wide, leaving gaps of 0.015.
            var x = half * (((i + 0.5f) * 2 / planks) - 1);
            // The shade depends only on the plank's index, so neighbours differ while each plank
            // looks the same on every car.
            mesh.Paint(Color.Hex(0xB98850).Shaded(0.85f + (0.2f * Noise.Hash(i))))
                .Beam(new(x, floor, front), new(x, floor, rear), (2 * half / planks) - 0.015f, 0.04f);
        }

        using var scope = mesh.At(new Vector3(0, floor + 0.18f, front - 0.5f), new Vector3(-28, 0, 0));
        CarExtras.SpareTyre(mesh);
    }
}
