/*
 * Adds optional trim to a car's panels. Build is called with one panel at a time, looks up in
 * Pieces which trim belongs to it and which the shape has, and runs each piece's method inside its
 * own saved mesh state. The pieces place themselves from the shape's measurements, mostly by
 * moving the origin with mesh.At and then drawing around it. Aerofoil and Spanwise are shared by
 * the pieces that span the car. Positive z is forward, so the tail lies at -shape.End.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The trim that tells one car from another, each piece on the panel that it leaves the car with.</summary>
internal static class CarExtras
{
    /// <summary>
    /// Ties each trim to its method and to the panel whose mesh receives it. A trim that is missing
    /// here is not drawn by Build, even if the shape has it.
    /// </summary>
    private static readonly (CarTrim Trim, BodyPanel Panel, Action<MeshBuilder, CarShape> Build)[] Pieces =
    [
        (CarTrim.RoofRack, BodyPanel.Fixed, RoofRack),
        (CarTrim.RoofSpoiler, BodyPanel.Fixed, RoofSpoiler),
        (CarTrim.LightBar, BodyPanel.Fixed, LightBar),
        (CarTrim.Ladder, BodyPanel.Fixed, Ladder),
        (CarTrim.Fins, BodyPanel.Fixed, Fins),
        (CarTrim.Blower, BodyPanel.Fixed, Blower),
        (CarTrim.Horns, BodyPanel.Hood, Horns),
        (CarTrim.Scoop, BodyPanel.Hood, Scoop),
        (CarTrim.Wing, BodyPanel.Boot, Wing),
        (CarTrim.Ducktail, BodyPanel.Boot, Ducktail),
    ];

    public static void Build(MeshBuilder mesh, CarShape shape, BodyPanel panel)
    {
        foreach (var piece in Array.FindAll(Pieces, piece => piece.Panel == panel && shape.Has(piece.Trim)))
        {
            // Paint, map and origin persist on the builder, so each piece needs its own scope to
            // keep them from leaking into the next.
            using var scope = mesh.Save();
            piece.Build(mesh, shape);
        }
    }

    /// <summary>A tyre lying on the origin.</summary>
    public static void SpareTyre(MeshBuilder mesh)
    {
        mesh.Paint(CarColors.Rubber).Lathe([new(0.3f, 0), new(0.35f, 0.04f), new(0.35f, 0.16f), new(0.3f, 0.2f), new(0.2f, 0.19f)], 12);
        // Profiles are pairs of radius and height. The hub starts at (0.2, 0.19), where the tyre's
        // profile ends, so the two join. The underside stays open, as the tyre lies flat.
        mesh.Paint(CarColors.Ivory).Lathe([new(0.2f, 0.19f), new(0.16f, 0.12f), new(0, 0.15f)], 12);
    }

    /// <summary>
    /// The accent map stays on until it is changed, so a plain part drawn later in the same scope
    /// has to go back to SkinAtlas.Plain, as the lamp in Fins does.
    /// </summary>
    private static MeshBuilder InAccent(this MeshBuilder mesh) => mesh.Paint(Color.White).Map(SkinAtlas.Accent);

    private static void RoofRack(MeshBuilder mesh, CarShape shape)
    {
        var (x, y, rear) = (shape.RoofHalfWidth - 0.08f, shape.Heights.Roof + 0.09f, shape.Cabin.RoofRear + 0.08f);
        // The rack's length is fixed, whatever the length of the roof.
        var front = rear + 1.1f;
        Vector3[] rail = [new(x, y - 0.16f, rear), new(x, y, rear + 0.04f), new(x, y, front - 0.06f), new(x, y - 0.14f, front)];
        mesh.Paint(CarColors.Plastic).Mirrored(() => mesh.Tube(Outlines.Rounded(rail, 0.07f), 0.028f, 5));
        // Gives three crossbars, at 0.2, 0.55 and 0.9 from the rear; the next, at 1.25, would lie
        // beyond the rails.
        for (var z = rear + 0.2f; z < front - 0.1f; z += 0.35f)
        {
            mesh.Beam(new(-x, y - 0.02f, z), new(x, y - 0.02f, z), 0.05f, 0.025f);
        }

        mesh.Paint(CarColors.Red).RoundedBox(new(0.38f, y + 0.08f, rear + 0.55f), new(0.28f, 0.17f, 0.48f), 0.035f);
        // The tyre reaches from x -0.53 to 0.17 and the red box starts at 0.24, so they lie side
        // by side. Moving or widening either has to respect that gap.
        using var scope = mesh.At(-0.18f, y, rear + 0.55f);
        SpareTyre(mesh);
    }

    private static void RoofSpoiler(MeshBuilder mesh, CarShape shape)
    {
        using var scope = mesh.At(0, shape.Heights.Roof + 0.03f, shape.Cabin.RoofRear - 0.18f);
        Aerofoil(mesh, shape.RoofHalfWidth + 0.02f, 0.16f);
    }

    private static void Wing(MeshBuilder mesh, CarShape shape)
    {
        using var scope = mesh.At(0, shape.Heights.Tail + 0.27f, 0.2f - shape.End);
        // The struts are 0.28 long and start from 0.27 above the tail, so their feet end 0.01
        // below its height and leave no gap.
        Aerofoil(mesh, shape.HalfWidth - 0.1f, 0.28f);
    }

    private static void Aerofoil(MeshBuilder mesh, float halfSpan, float strut)
    {
        // Struts and end plates come first, because InAccent changes paint and map for what
        // follows. The struts lean forward on their way down.
        mesh.Paint(CarColors.Plastic).Mirrored(() =>
        {
            mesh.Beam(new(0.45f, -0.035f, 0), new(0.45f, -strut, 0.14f), 0.035f, 0.12f);
            mesh.Box(new(halfSpan, 0.01f, 0), new(0.025f, 0.15f, 0.38f));
        });
        Spanwise(
            mesh.InAccent(),
            [new(0.17f, -0.02f), new(0.1f, 0.015f), new(-0.05f, 0.02f), new(-0.18f, 0.07f), new(-0.06f, -0.025f)],
            halfSpan);
    }

    private static void Ducktail(MeshBuilder mesh, CarShape shape)
    {
        using var scope = mesh.At(0, shape.Heights.Tail + 0.01f, 0.14f - shape.End);
        Spanwise(
            mesh.Paint(CarColors.Plastic),
            [new(0.14f, 0), new(0.02f, 0.07f), new(-0.1f, 0.14f), new(-0.11f, 0.11f), new(-0.03f, 0)],
            shape.HalfWidth - 0.26f);
    }

    /// <summary>Draws a section of (z, y) across the car.</summary>
    private static void Spanwise(MeshBuilder mesh, Vector2[] section, float halfSpan) =>
        mesh.Sweep(section, Outlines.Steps(6, t => new Vector3(halfSpan * (1 - (2 * t)), 0, 0)));

    private static void LightBar(MeshBuilder mesh, CarShape shape)
    {
        var (y, z) = (shape.Heights.Roof - 0.02f, shape.Cabin.RoofFront - 0.04f);
        mesh.Paint(CarColors.Plastic).Box(new(0, y - 0.02f, z), new((2 * shape.RoofHalfWidth) - 0.25f, 0.08f, 0.07f));
        for (var i = 0; i < 4; i++)
        {
            // The four lamps are centred on the car, at x -0.45, -0.15, 0.15 and 0.45.
            using var scope = mesh.At((i - 1.5f) * 0.3f, y + 0.1f, z, 180);
            CarFittings.RoundLamp(mesh, 0.095f);
        }
    }

    private static void Ladder(MeshBuilder mesh, CarShape shape)
    {
        const int rungs = 4;
        var foot = new Vector3(0, shape.Heights.Tail + 0.04f, shape.Cabin.Rear - 0.17f);
        var head = new Vector3(0, shape.Heights.Roof + 0.08f, shape.Cabin.RoofRear - 0.15f);
        // Moves the whole ladder off centre. The rails are mirrored about this new origin and so
        // stand 0.16 to either side of it, which is where the rungs end.
        using var scope = mesh.At(0.42f, 0, 0);
        mesh.Paint(CarColors.Chrome).Mirrored(() =>
        {
            using var rail = mesh.At(0.16f, 0, 0);
            mesh.Tube(Outlines.Rounded([foot, head, head + new Vector3(0, -0.12f, 0.4f)], 0.1f), 0.022f, 5);
        });
        for (var i = 0; i < rungs; i++)
        {
            // The offset of 0.4 keeps the rungs off both ends: they sit at 0.1, 0.35, 0.6 and 0.85
            // of the way up.
            var middle = Vector3.Lerp(foot, head, (i + 0.4f) / rungs);
            mesh.Cylinder(middle with { X = -0.16f }, middle with { X = 0.16f }, 0.018f, 5, capped: false);
        }
    }

    private static void Fins(MeshBuilder mesh, CarShape shape) => mesh.Mirrored(() =>
    {
        var (x, tip) = (shape.HalfWidth - 0.15f, 0.06f - shape.End);
        mesh.InAccent().Loft(Outlines.Steps(6, t =>
        {
            // The ridge starts level with the deck and rises to 0.3 above it, while sweeping back
            // by up to 0.16. At the last step that puts its tip exactly at the tail, -shape.End.
            // The two feet are sunk by 0.02 so that no gap opens along the deck.
            var z = float.Lerp(shape.Cabin.Rear + 0.1f, tip + 0.1f, t);
            var deck = shape.DeckAt(z) - 0.02f;
            return new Vector3[]
            {
                new(x - 0.07f, deck, z),
                new(x + 0.03f, deck + 0.02f + (0.3f * t), z - (0.16f * t)),
                new(x + 0.06f, deck, z),
            };
        }));
        // The lamp starts inside the fin and tapers out to 0.03 behind the tail.
        var lamp = new Vector3(x + 0.01f, shape.Heights.Tail + 0.1f, tip + 0.1f);
        mesh.Map(SkinAtlas.Plain).Paint(CarColors.Red).Cylinder(lamp, lamp - new Vector3(0, 0, 0.19f), 0.055f, 8, 0.015f);
    });

    private static void Horns(MeshBuilder mesh, CarShape shape)
    {
        using var scope = mesh.At(0, shape.Heights.Nose + 0.1f, shape.End - 0.24f);
        mesh.Paint(CarColors.Leather).Cylinder(new(-0.11f, 0, 0), new(0.11f, 0, 0), 0.06f, 8);
        Vector3[] curve = [new(0.1f, 0, 0), new(0.3f, 0.01f, 0), new(0.46f, 0.06f, 0.05f), new(0.56f, 0.19f, 0.13f)];
        mesh.Paint(CarColors.Ivory).Mirrored(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Each segment ends with the radius at which the next begins: 0.054, 0.036, 0.018
                // and then 0. The horn thus closes in a point and needs no caps.
                mesh.Cylinder(curve[i], curve[i + 1], 0.018f * (3 - i), 6, 0.018f * (2 - i), capped: false);
            }
        });
    }

    private static void Scoop(MeshBuilder mesh, CarShape shape)
    {
        var z = (shape.Cabin.Cowl + shape.End) / 2;
        // Adding the crown raises the origin to the deck's height on the centre line. The hoops'
        // feet go 0.04 below that, to meet the deck where it curves down.
        using var scope = mesh.At(0, shape.DeckAt(z) + CarShape.Crown, z);
        static Vector3[] Hoop(float z, float height) =>
            [new(-0.3f, -0.04f, z), new(-0.24f, height, z), new(0.24f, height, z), new(0.3f, -0.04f, z)];
        mesh.Paint(Color.White).Map(new SkinMap(shape).Top).Smooth(30).Sheet([Hoop(0.22f, 0.1f), Hoop(-0.05f, 0.1f), Hoop(-0.4f, 0.02f)]);
        // Closes the mouth with a dark face set 0.03 behind the front hoop. The hoop is reversed
        // so that this face looks forward.
        mesh.Map(SkinAtlas.Plain).Paint(CarColors.Shadow).Polygon(Outlines.Reversed(Hoop(0.19f, 0.095f)));
    }

    private static void Blower(MeshBuilder mesh, CarShape shape)
    {
        var z = shape.Wheels.Front - 0.1f;
        using var scope = mesh.At(0, shape.DeckAt(z), z);
        // The casing reaches 0.08 below the deck, so it seems to come through the hood. It belongs
        // to the fixed body and therefore stays when the hood is gone.
        mesh.Paint(CarColors.Steel).RoundedBox(new(0, 0.04f, 0), new(0.34f, 0.24f, 0.5f), 0.05f);
        mesh.Paint(CarColors.Chrome).RoundedBox(new(0, 0.22f, 0.03f), new(0.44f, 0.15f, 0.4f), 0.05f);
        mesh.Paint(CarColors.Rubber).Box(new(0, 0.03f, 0.28f), new(0.14f, 0.2f, 0.06f));
        for (var i = -1; i <= 1; i++)
        {
            // The discs begin inside the chrome box, whose front is at z 0.23, and stand out from
            // it by 0.015.
            mesh.Paint(CarColors.Red).Cylinder(new(i * 0.12f, 0.22f, 0.2f), new(i * 0.12f, 0.22f, 0.245f), 0.048f, 8);
        }
    }
}
