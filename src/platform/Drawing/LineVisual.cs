using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tarnwick.Platform.Drawing;

/// <summary>A ribbon through a list of points that always faces the camera. Width and colour change evenly from point to point.</summary>
public sealed class LineVisual : QuadVisual
{
    [Authored] public List<Vector3> Points = [];

    /// <summary>Whether the points are in the world's space instead of the object's.</summary>
    [Authored] public bool InWorldSpace = true;

    [Authored] public float StartWidth = 0.1f;
    [Authored] public float EndWidth = 0.1f;
    [Authored] public Color StartColor = Color.White;
    [Authored] public Color EndColor = Color.White;

    /// <summary>Stretched once along the line.</summary>
    [Authored] public Texture? Texture;

    /// <summary>Setting it drops points from the end or adds points at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var before = Points.Count;
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[Math.Min(before, value)..].Clear();
        }
    }

    public override bool IsEmpty => Points.Count < 2;

    public override Bounds LocalBounds => Bounds.Of(CollectionsMarshal.AsSpan(Points));

    public override Bounds Bounds => (InWorldSpace ? LocalBounds : base.Bounds).Grown(MathF.Max(StartWidth, EndWidth) / 2);

    public override void Describe(IQuadSink sink, SceneCamera camera)
    {
        sink.Use(Texture);
        for (var i = 1; i < Points.Count; i++)
        {
            var (from, to) = (EdgesAt(i - 1, camera), EdgesAt(i, camera));
            sink.Add(from.Left, to.Left, to.Right, from.Right);
        }
    }

    private Vector3 PointAt(int index) =>
        Points[Math.Clamp(index, 0, Points.Count - 1)] is var point && InWorldSpace ? point : Transform.PointToWorld(point);

    private (QuadCorner Left, QuadCorner Right) EdgesAt(int index, SceneCamera camera)
    {
        var point = PointAt(index);
        var share = (float)index / (Points.Count - 1);
        var sight = camera.IsOrthographic ? camera.Transform.Forward : point - camera.Transform.Position;
        var side = Vector3.Cross(sight, PointAt(index + 1) - PointAt(index - 1)).Direction() * Maths.Mix(StartWidth, EndWidth, share) / 2;
        var color = Color.Mix(StartColor, EndColor, share);
        return (new QuadCorner(point + side, new Vector2(share, 0), color), new QuadCorner(point - side, new Vector2(share, 1), color));
    }
}
