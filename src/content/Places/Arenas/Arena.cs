using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Arenas;

/// <summary>An open, convex floor of dirt within one wall, with room around it for stands and buildings.</summary>
internal abstract class Arena(string name, Boundary wall, Color soil) : Venue
{
    protected const float PanelLength = 3.8f;

    /// <summary>Metres from the wall to the edge of the grounds.</summary>
    private const float Margin = 26;

    private const int Rings = 44;
    private const int Trails = 34;
    private const float PaintLift = 0.012f;

    public override string Name => name;

    public override Boundary Grounds => Wall.Outset(Margin);

    public override Spot Podium => new(new Vector3(0, 0, 12));

    /// <summary>The floor's outer ring.</summary>
    public override Boundary Covered => new([.. Rim]);

    public override Action<SceneObject>[] Stages =>
    [
        root => SceneryKit.Place(root, (name, nameof(BuildRingside)), BuildRingside, isVenue: true),
        root => SceneryKit.Place(root, (name, nameof(BuildOutskirts)), BuildOutskirts, castsShadows: false, isVenue: true),
        root => AddProps(root.AddChild("Props")),
    ];

    protected Boundary Wall => wall;

    /// <summary>The part of the wall that stops cars; an arena with a gate leaves the gate out.</summary>
    protected virtual Boundary SolidWall => wall;

    public override MeshVisual BuildGround(SceneObject root)
    {
        root.AddWall(SolidWall);
        GroundMarks.Place(root, name, DrawMarks);
        root.AddChild("Paddock").Show(
            ArtCache.GetWhileShown((name, nameof(ShapePaddock)), () => MeshBuilder.Make(ShapePaddock)), Dirt.Material, castsShadows: false);
        return root.AddChild("Ground").Show(ArtCache.GetWhileShown(name, () => MeshBuilder.Make(ShapeFloor)), Dirt.Material, castsShadows: false);
    }

    /// <summary>The barrier, and whatever stands near enough to throw its shadow on the floor.</summary>
    protected abstract void BuildRingside(SceneryKit kit);

    protected abstract void BuildOutskirts(SceneryKit kit);

    /// <summary>Props keep off the ring, 25 m from the middle, on which the cars start.</summary>
    protected abstract void AddProps(SceneObject root);

    /// <summary>Lines of chalk or paint on the floor.</summary>
    protected abstract void PaintFloor(MeshBuilder mesh);

    /// <summary>Laps, swerves and doughnuts of earlier heats.</summary>
    protected virtual void DrawMarks(GroundMarks marks)
    {
        for (var i = 0; i < Trails; i++)
        {
            var (isDoughnut, share) = (i % 5 == 0, (i + Noise.Hash(i, 1)) / Trails);
            var start = wall.At(share);
            var bend = isDoughnut ? 14 : float.Lerp(-1, 4.5f, Noise.Hash(i, 2));
            var at = new Spot(
                start.Position * float.Lerp(0.15f, isDoughnut ? 0.7f : 0.92f, MathF.Sqrt(Noise.Hash(i, 3))),
                start.Yaw + 90 + (70 * Noise.Hash(i, 4)));
            var path = Outlines.Steps(
                isDoughnut ? 30 : 24, t => (at = at.Shifted(0, isDoughnut ? 1.2f : 1.8f, bend * (0.6f + t))).Position);
            if (path.TakeWhile(point => IsClearOfWall(point, 1.5f)).ToArray() is { Length: > 5 } inside)
            {
                marks.Trail(inside, strength: float.Lerp(0.16f, 0.34f, Noise.Hash(i, 5)), isSkid: isDoughnut || i % 3 == 0);
            }
        }
    }

    /// <summary>A point so many metres outside the wall, at a share of the way round it.</summary>
    protected Spot Outside(float share, float metres) => wall.Outset(metres).At(share);

    protected Boundary Outside(float from, float to, float metres, float step = PanelLength) => wall.Outset(metres).Part(from, to, step);

    /// <summary>Paint that wheels have worn: the soil shows through it in patches.</summary>
    private Color Worn(Color paint, Vector3 at) =>
        Color.Mix(paint, Dirt.Patchy(soil, at), 0.15f + (0.75f * Noise.Smooth(at.X / 2.5f, at.Z / 2.5f)));

    private bool IsClearOfWall(Vector3 point, float metres) =>
        wall.Stretches.All(stretch => Vector3.Dot(point - stretch.From, stretch.Middle[0, 0, 1] - stretch.Middle.Position) < -metres);

    /// <summary>The floor's edge: the wall's shape, out to the edge of the minimap's picture.</summary>
    private Vector3[] Rim => [.. wall.Divided(PanelLength).Points.Select(point => point / Minimaps.Inside)];

    /// <summary>Rings in the wall's shape, out to the edge of the minimap's picture.</summary>
    private void ShapeFloor(MeshBuilder mesh)
    {
        var rim = Rim;
        mesh.Tile(Dirt.TileMetres).Sheet(Outlines.Steps(Rings, t => rim.Select(point => point * (1 - t)).ToArray()), closed: true);
        mesh.Recolor((at, _, _) => SoilAt(at));
        mesh.Add(MeshBuilder.Make(paint =>
        {
            using var scope = paint.Tile(Dirt.TileMetres).At(0, PaintLift, 0);
            PaintFloor(paint);
            paint.Recolor((at, _, color) => Worn(color, at));
        }));
    }

    /// <summary>Cars circle, so the floor is grooved round and round, and darkest where the dirt is thrown against the wall.</summary>
    private Color SoilAt(Vector3 at)
    {
        var way = at.Length() / Reach(at);
        var groove = Noise.Smooth((way * Rings * 0.8f) + (at.X / 30), at.Z / 22, seed: 2) - 0.5f;
        var heap = Maths.Fraction(0.93f, 1, way);
        return Dirt.Patchy(soil, at).Shaded(1 + (0.2f * groove * way) - (0.2f * heap));
    }

    /// <summary>How far the wall is from the middle in the direction of a point.</summary>
    private float Reach(Vector3 toward) => wall.Stretches.Min(stretch =>
    {
        var outward = Vector3.Cross(stretch.To - stretch.From, Vector3.UnitY).Direction();
        var approach = Vector3.Dot(toward.Direction(), outward);
        return approach > 0 ? Vector3.Dot(stretch.From, outward) / approach : float.MaxValue;
    });

    /// <summary>Trodden earth behind the wall, with a ragged edge.</summary>
    private void ShapePaddock(MeshBuilder mesh)
    {
        var inner = wall.Divided(PanelLength);
        var outer = inner.Points.Select((point, i) => point + (inner.Outward(i) * (9 + (9 * Noise.Smooth(i / 3f, 0)))));
        using var scope = mesh.Tile(Dirt.TileMetres).At(0, -PaintLift, 0);
        mesh.Sheet([[.. outer], [.. inner.Points]], closed: true).Recolor((at, _, _) => Dirt.Patchy(soil, at));
    }
}
