using System;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Cars;

/// <summary>A piece that can come off: a mesh around its own middle, and where that middle lies on the car.</summary>
public sealed record LoosePiece(Mesh Mesh, Vector3 Position);

/// <summary>All the meshes of one car. Pairs are left, then right.</summary>
public sealed class CarMeshes
{
    /// <summary>Panels that come off are this much longer than their openings: a gap, thinner than a pixel, would show as dots.</summary>
    private const float Overlap = 0.012f;

    private static readonly Color ChromeSky = Color.Hex(0xE4F0FF);
    private static readonly Color ChromeHorizon = Color.Hex(0x9AA3AE);
    private static readonly Color ChromeGround = Color.Hex(0x4A443F);

    private readonly CarShape shape;
    private readonly BodyShell shell;

    private CarMeshes(CarShape shape)
    {
        this.shape = shape;
        shell = new BodyShell(shape);
        var cabin = new CabinShell(shape);
        Body = Painted(mesh =>
        {
            Panel(mesh, BodyPanel.Fixed);
            cabin.Build(mesh);
            if (shape.Has(CarTrim.Signs))
            {
                cabin.Signwrite(mesh);
            }

            CarFittings.Face(mesh, shape);
            CarFittings.TailLamps(mesh, shape);
        });
        Glass = MeshBuilder.Make(cabin.Glaze);
        Interior = MeshBuilder.Make(mesh => CarInterior.Build(mesh, shape));
        Driver = MeshBuilder.Make(mesh => CarInterior.Driver(mesh, shape));
        Hood = Loose(mesh => Panel(mesh, BodyPanel.Hood), new Vector3(Overlap, 0, Overlap));
        Boot = Loose(mesh => Panel(mesh, BodyPanel.Boot), new Vector3(Overlap, 0, shape.Back == CarBack.Boot ? Overlap : 0));
        FrontBumper = Loose(mesh => CarFittings.Bumper(mesh, shape, 1));
        RearBumper = Loose(mesh => CarFittings.Bumper(mesh, shape, -1));
        Doors = Pair(Door);
        Exhausts = Pair(side => Loose(mesh => OnSide(mesh, side, () => CarFittings.Exhaust(mesh, shape))));
        Wheels = Pair(side => MeshBuilder.Make(mesh => OnSide(mesh, side, () => Wheel(mesh))));
    }

    public Mesh Body { get; }

    public Mesh Glass { get; }

    public Mesh Interior { get; }

    public Mesh Driver { get; }

    public LoosePiece Hood { get; }

    public LoosePiece Boot { get; }

    public LoosePiece FrontBumper { get; }

    public LoosePiece RearBumper { get; }

    public LoosePiece[] Doors { get; }

    public LoosePiece[] Exhausts { get; }

    public Mesh[] Wheels { get; }

    public static CarMeshes Of(CarShape shape) => ArtCache.Get(shape, () => new CarMeshes(shape));

    private static T[] Pair<T>(Func<int, T> forSide) => [forSide(-1), forSide(1)];

    private static void OnSide(MeshBuilder mesh, int side, Action build)
    {
        using var scope = mesh.At(Matrix4x4.CreateScale(side, 1, 1));
        build();
    }

    /// <summary>A mesh for the body skin, in which shapes keep their own colours unless they map a part of the livery.</summary>
    private static Mesh Painted(Action<MeshBuilder> build) => MeshBuilder.Make(mesh =>
    {
        build(mesh.Map(SkinAtlas.Plain));
        mesh.Recolor(Polished);
    });

    /// <summary>Chrome shows the sky where it faces up and the ground where it faces down.</summary>
    private static Color Polished(Vector3 position, Vector3 normal, Color color) => color != CarColors.Chrome ? color
        : normal.Y > 0 ? Color.Mix(ChromeHorizon, ChromeSky, normal.Y * 1.6f) : Color.Mix(ChromeHorizon, ChromeGround, -normal.Y * 3);

    private static LoosePiece Loose(Action<MeshBuilder> build, Vector3 overlap = default)
    {
        var placed = Painted(build);
        var (middle, scale) = (placed.Bounds.Center, Vector3.One + (overlap / placed.Bounds.Size));
        var positions = Array.ConvertAll(placed.Positions, position => (position - middle) * scale);
        return new LoosePiece(new Mesh(positions, placed.Normals, placed.Uvs, placed.Colors, placed.Indices), middle);
    }

    private void Panel(MeshBuilder mesh, BodyPanel panel)
    {
        shell.Build(mesh, panel);
        CarExtras.Build(mesh, shape, panel);
        if (panel == (shape.Back == CarBack.Boot ? BodyPanel.Fixed : BodyPanel.Boot))
        {
            CarFittings.NumberPlate(mesh, shape);
        }
    }

    private LoosePiece Door(int side) => Loose(
        mesh =>
        {
            Panel(mesh, side < 0 ? BodyPanel.LeftDoor : BodyPanel.RightDoor);
            OnSide(mesh, side, () => CarFittings.DoorFurniture(mesh, shape));
        },
        new Vector3(0, Overlap, Overlap));

    /// <summary>A right-hand wheel around its hub: a fat tyre on a deeply dished rim.</summary>
    private void Wheel(MeshBuilder mesh)
    {
        const int sides = 18;
        const float rim = WheelSkin.RimRadius;
        var radius = shape.Wheels.Radius;
        using var scope = mesh.At(Vector3.Zero, new Vector3(0, 0, -90), new Vector3(radius, CarShape.TyreWidth / 2, radius));
        mesh.Map(WheelSkin.Tread).Lathe([new(0.91f, -1), new(1, -0.62f), new(1, 0.62f), new(0.91f, 1)], sides);
        mesh.Map((point, _) => WheelSkin.Face(new Vector2(point.Z * Maths.Sign(point.X), -point.Y) / radius));
        mesh.Smooth(40).Lathe(
            [new(0.91f, 1), new(rim + 0.04f, 1.02f), new(rim - 0.06f, 0.92f), new(rim - 0.12f, 0.5f), new(0.18f, 0.78f), new(0, 0.9f)],
            sides);
        mesh.Paint(Color.Grey(0.6f)).Lathe([new(0, -0.9f), new(0.91f, -1)], sides);
    }
}
