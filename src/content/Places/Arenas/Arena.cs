using System;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places.Arenas;

/// <summary>An open, convex floor of dirt within one wall.</summary>
internal abstract class Arena(string name, Boundary wall) : Venue
{
    public override string Name => name;

    public override Boundary Grounds => wall.Outset(24);

    public override Action<SceneObject>[] Stages =>
    [
        root => root.AddWall(wall),
        root => root.AddChild("Barrier").Show(MeshBuilder.Make(m => m.Sweep([new(0, 0), new(0, 2.2f), new(-1, 2.2f), new(-1, 0)], wall.Points, true))),
    ];

    public override MeshVisual BuildGround(SceneObject root) => root.AddChild("Ground").Show(
        MeshBuilder.Make(m => m.Paint(0xB08458).Polygon([.. System.Linq.Enumerable.Select(wall.Points, point => point / Minimaps.Inside)])), castsShadows: false);
}
