using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Platform.Tests;

/// <summary>A running game with level ground, and a layer "Debris" that passes through "Cars".</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Kmh = 1 / 3.6f;

    protected PhysicsFixture()
    {
        Game = TestGame.With(catalogue => catalogue.IgnoreCollisions("Cars", "Debris"));
        Ground = PlainArena.Ground();
    }

    protected TestGame Game { get; }

    protected BoxCollider Ground { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Body Crate(float x, float y, float z) => PlainArena.Block(new Vector3(x, y, z), Vector3.One).SceneObject.Add<Body>();

    protected static Mesh MeshOf(Vector3[] corners, params int[] indices) => new(corners, [], [], [], indices);

    /// <summary>A band of triangles between two rails. Its front is up where the first rail runs north on the east side.</summary>
    protected static SurfaceCollider Band(int segments, Func<int, Vector3> first, Func<int, Vector3> second) =>
        new SceneObject("Band").Add<SurfaceCollider>(surface => surface.Mesh = MeshOf(
            [.. Enumerable.Range(0, segments + 1).SelectMany(i => new[] { first(i), second(i) })],
            [.. Enumerable.Range(0, segments).SelectMany(i => new[] { 0, 1, 2, 2, 1, 3 }.Select(corner => (2 * i) + corner))]));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not within {tolerance} of {expected}.");

    /// <summary>Runs for that long and returns the highest reading of any frame.</summary>
    protected float Peak(float seconds, Func<float> reading)
    {
        var peak = float.MinValue;
        for (var i = 0; i < seconds / Game.FrameSeconds; i++)
        {
            Game.RunFrames();
            peak = MathF.Max(peak, reading());
        }

        return peak;
    }
}
