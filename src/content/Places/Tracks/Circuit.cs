using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Framework;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A race track: a road between unbroken barriers, with grass inside and around it.</summary>
internal abstract class Circuit(string name, TrackLine line, Surface surface) : Venue
{
    /// <summary>Metres from the outer barrier to the edge of the grounds.</summary>
    private const float Margin = 28;

    private const float WallThickness = 2;
    private const float LawnDepth = 0.03f;
    private const int LawnRings = 5;

    public override string Name => name;

    public override Boundary Grounds => field ??= Barriers[0].Divided(10).Outset(Margin);

    public override Action<SceneObject>[] Stages =>
    [
        LayRoad,
        root => SceneryKit.Place(root, (name, nameof(BuildTrackside)), BuildTrackside, isVenue: true),
        root => SceneryKit.Place(root, (name, nameof(BuildSurroundings)), BuildSurroundings, castsShadows: false, isVenue: true),
        AddFeatures,
    ];

    protected TrackLine Line => line;

    /// <summary>
    /// What a car that scrapes along the barriers loses, as the coefficient of friction against its flank: a car that lets the wall
    /// carry it round a bend comes out of it far slower than one that is steered, and one that meets it nose first may stand until it
    /// backs off.
    /// </summary>
    protected virtual float BarrierFriction => 0.8f;

    /// <summary>What the barriers are made of, as the layer of their walls: whether a car that hits them is hurt.</summary>
    protected virtual string BarrierLayer => GameLayers.Default;

    /// <summary>Closed lines that keep the cars on the road: the outer one, then one round each infield.</summary>
    protected IReadOnlyList<Boundary> Barriers => field ??= TraceBarriers();

    public override MeshVisual BuildGround(SceneObject root)
    {
        foreach (var barrier in Barriers)
        {
            root.AddWall(barrier.Straightened(), BarrierLayer, WallThickness, BarrierFriction);
        }

        root.AddChild("Lawn")
            .Show(ArtCache.GetWhileShown((name, nameof(ShapeLawn)), () => MeshBuilder.Make(ShapeLawn)), Dirt.Material, castsShadows: false);

        // No part of the scenery has the shape of the minimap's picture, so an unseen sheet stands for it.
        var area = TrackMap.Area(line);
        var sheet =
            ArtCache.GetWhileShown((name, nameof(TrackMap)), () => MeshBuilder.Make(mesh => mesh.Floor(area.Center, area.Size.X, area.Size.Z)));
        return root.AddChild("MapArea").Add<MeshVisual>(visual => (visual.Mesh, visual.Enabled) = (sheet, false));
    }

    protected static Spot At(float x, float z, float yaw = 0) => new(new Vector3(x, 0, z), yaw);

    protected virtual IReadOnlyList<Boundary> TraceBarriers()
    {
        var bend = line.Bends().First();
        return [line.Ring(bend.Outside), line.Ring(bend.Inside)];
    }

    /// <summary>The barriers, and whatever stands near enough to throw its shadow on the road.</summary>
    protected abstract void BuildTrackside(SceneryKit kit);

    protected abstract void BuildSurroundings(SceneryKit kit);

    /// <summary>Loose props, which keep off the racing line, and what has a material of its own.</summary>
    protected abstract void AddFeatures(SceneObject root);

    /// <summary>Paint beyond the kerbs, the arrows and the grid that every track has.</summary>
    protected abstract void PaintRoad(Roadway road);

    protected virtual Color LawnAt(Vector3 place) => Dirt.Patchy(surface.Grass, place, patchMetres: 16);

    /// <summary>Boards round the outside of every bend, angled toward the cars that come.</summary>
    protected void SignBends(SceneryKit kit)
    {
        const float spacing = 17, angle = 40;
        foreach (var bend in line.Bends())
        {
            foreach (var spot in line.Row(bend.Outside, bend.From, bend.To - 25, back: 1.9f, spacing))
            {
                var arrows = bend.Inside == Side.Left ? Signs.ArrowsLeft : Signs.ArrowsRight;
                kit.Billboard(spot.Shifted(0, 0, angle * (int)bend.Inside), arrows, width: 4.6f, height: 2.5f);
            }
        }
    }

    /// <summary>A prop or a pile of them against the barrier.</summary>
    protected void Pile(SceneObject root, Prop prop, Side side, float distance, int width = 2) =>
        root.AddProps(prop, line.Across(distance, (int)side * ((line.Width / 2) - 0.5f - (width * prop.Mesh.Bounds.Size.X / 2))), width);

    private void LayRoad(SceneObject root)
    {
        root.AddChild("Road")
            .Show(ArtCache.GetWhileShown(name, () => new Roadway(line, surface).Build(PaintRoad)), surface.Material, castsShadows: false);
        GroundMarks.Place(root, name, DrawMarks);
    }

    /// <summary>Tracks that drift about the racing line, and skids that run wide where the bends begin.</summary>
    private void DrawMarks(GroundMarks marks)
    {
        const float spacing = 17;
        foreach (var (i, from) in line.Every(spacing).Index())
        {
            var (start, end) = (Stray(i, 1), Stray(i, 2));
            var path =
                Path(from, 45, (t, distance) => (0.6f * Roadway.RacingLine(line, distance)) + float.Lerp(start, end, Maths.Smooth(t)));
            marks.Trail(path, surface.IsPaved ? 0.2f : 0.3f, isSkid: surface.IsPaved || i % 3 == 0);
        }

        foreach (var (i, bend) in line.Bends().SelectMany(bend => Enumerable.Repeat(bend, 3)).Index())
        {
            var (start, wall) = (Stray(i, 3), (int)bend.Outside * ((line.Width / 2) - 1.2f));
            marks.Trail(Path(bend.From + (i % 3 * 22) - 4, 30, (t, _) => float.Lerp(start, wall, t * t)), 0.5f, isSkid: true);
        }

        foreach (var (i, distance) in line.Every(31).Index())
        {
            marks.Stain(line.Across(distance + 12, 1.4f * Stray(i, 4)), float.Lerp(1.5f, 4, Noise.Hash(i, 5)), 0.25f);
        }

        static float Stray(int index, int seed) => float.Lerp(-4.5f, 4.5f, Noise.Hash(index, seed));

        Vector3[] Path(float from, float length, Func<float, float, float> offsetAt) =>
            Outlines.Steps((int)(length / 2.8f), t => line.At(from + (t * length), offsetAt(t, from + (t * length))).Position);
    }

    /// <summary>
    /// Rings from each barrier to the edge of the grounds or the middle of its infield, so that none lies under the road.
    /// </summary>
    private void ShapeLawn(MeshBuilder mesh)
    {
        using var scope = mesh.Tile(Dirt.TileMetres).At(0, -LawnDepth, 0);
        var rim = Grounds.Divided(2).Points;
        foreach (var (index, barrier) in Barriers.Index())
        {
            var near = barrier.Divided(2 * Trackside.Panel).Outset(-0.8f).Points;
            var middle = Bounds.Of([.. near]).Center;
            var far = near.Select(point => index == 0 ? rim.MinBy(edge => Vector3.DistanceSquared(edge, point)) : middle).ToArray();
            mesh.Sheet(Outlines.Steps(LawnRings, t => far.Zip(near, (from, to) => Vector3.Lerp(from, to, t)).ToArray()), closed: true);
        }

        mesh.Recolor((place, _, _) => LawnAt(place));
    }
}
