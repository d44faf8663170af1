using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>A race track: a road between unbroken barriers, on a lawn.</summary>
internal abstract class Circuit(string name, TrackLine line) : Venue
{
    private const float WallThickness = 2;

    public override string Name => name;

    public TrackLine Line => line;

    /// <summary>Closed lines that keep the cars on the road.</summary>
    public virtual IReadOnlyList<Boundary> Barriers => [Line.Ring(Side.Left), Line.Ring(Side.Right)];

    public override Action<SceneObject>[] Stages => [AddWalls, LayRoad];

    public override MeshVisual BuildGround(SceneObject root) =>
        root.AddChild("Lawn").Show(MeshBuilder.Make(mesh => mesh.Paint(0x7FB04C).Polygon([.. Grounds.Points])), castsShadows: false);

    private void AddWalls(SceneObject root)
    {
        foreach (var barrier in Barriers)
        {
            root.AddWall(barrier.Straightened(), thickness: WallThickness);
            root.AddChild("Barrier").Show(MeshBuilder.Make(mesh => mesh.Sweep([new(0, 0), new(0, 1.4f), new(-1, 1.4f), new(-1, 0)], barrier.Points, true)));
        }
    }

    private void LayRoad(SceneObject root) => root.AddChild("Road").Show(
        MeshBuilder.Make(mesh => mesh.Paint(0xB08458).Ribbon([.. Line.Every(4).Select(d => Line.At(d).Position + (Vector3.UnitY * 0.02f))], Line.Width, closed: true)),
        castsShadows: false);
}
