/*
 * Starts a match in a round and in a square arena, flattens the plain's and the floor's triangles
 * to world X and Z, and samples a grid of points over both. Footprint gathers the triangles and
 * Buckets sorts them into square cells. Bucket then names the one cell to search for a point, and
 * Covers decides. Buckets and Bucket must be given the same reach, or a point is looked up in the
 * wrong cell.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Skarvel.Database.Missions;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

/// <summary>The country's plain leaves out what an arena's floor hides, and no more.</summary>
public sealed class ArenaGroundTests
{
    [Theory]
    [InlineData(LevelType.ArenaRound1_day)]
    [InlineData(LevelType.ArenaSquare1_day)]
    public void The_floor_and_the_plain_leave_no_gap_between_them_and_the_plain_leaves_out_the_middle(LevelType level)
    {
        using var game = Matches.NewGame();
        game.StartMatch(level, opponents: 1);
        var (plain, floor) = (Footprint("Plain"), Footprint("Ground"));
        // The floor's largest coordinate on either axis plus a 20 m rim, so the samples also cross
        // the seam and run onto the plain: a floor out to 60 gives a square from -80 to 80.
        var reach = 20 + floor.Max(triangle => triangle.Max(point => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y))));
        var lookup = Buckets([.. plain, .. floor], reach);

        // Fails only for a plain triangle with all three corners in the middle third.
        Assert.DoesNotContain(plain, triangle => triangle.All(point => point.Length() < reach / 3));
        for (var x = -reach; x < reach; x += 0.7f)
        {
            for (var z = -reach; z < reach; z += 0.7f)
            {
                var point = new Vector2(x, z);
                Assert.True(lookup[Bucket(point, reach)].Any(triangle => Covers(triangle, point)), $"Nothing covers {point}.");
            }
        }
    }

    private const float BucketMetres = 4;

    /// <summary>The triangles that reach into each square of the sampled area, so a point is tested against few.</summary>
    private static List<Vector2[]>[] Buckets(List<Vector2[]> triangles, float reach)
    {
        var side = (int)MathF.Ceiling(2 * reach / BucketMetres);
        var buckets = Enumerable.Range(0, side * side).Select(_ => new List<Vector2[]>()).ToArray();
        foreach (var triangle in triangles)
        {
            // A triangle goes into every cell that its bounding box touches, so a cell may list
            // some that miss it, but lacks none that cover a point in it.
            var (low, high) = (triangle.Aggregate(Vector2.Min), triangle.Aggregate(Vector2.Max));
            var (from, to) = (Cell(low, reach, side), Cell(high, reach, side));
            for (var i = from.X; i <= to.X; i++)
            {
                for (var j = from.Y; j <= to.Y; j++)
                {
                    buckets[(i * side) + j].Add(triangle);
                }
            }
        }

        return buckets;
    }

    private static int Bucket(Vector2 point, float reach)
    {
        var side = (int)MathF.Ceiling(2 * reach / BucketMetres);
        var (x, y) = Cell(point, reach, side);
        return (x * side) + y;
    }

    /// <summary>
    /// Clamping puts corners beyond the sampled square into the edge cells. With a reach of 80
    /// there are 40 cells a side: X of 0 falls in cell 20, and 500 in cell 39.
    /// </summary>
    private static (int X, int Y) Cell(Vector2 point, float reach, int side) =>
        (Math.Clamp((int)((point.X + reach) / BucketMetres), 0, side - 1), Math.Clamp((int)((point.Y + reach) / BucketMetres), 0, side - 1));

    /// <summary>The triangles of the named visual, seen from above in world units.</summary>
    private static List<Vector2[]> Footprint(string name)
    {
        var visual = Find.All<MeshVisual>().Single(visual => visual.ObjectName == name);
        var (mesh, transform) = (visual.ShownMesh!, visual.SceneObject.Transform);
        return
        [
            .. mesh.Indices.Chunk(3).Select(corners => corners
                .Select(index => transform.PointToWorld(mesh.Positions[index]) is var at ? new Vector2(at.X, at.Z) : default)
                .ToArray()),
        ];
    }

    private static bool Covers(Vector2[] triangle, Vector2 point)
    {
        // A point is inside when it lies on the same side of all three edges, whichever way the
        // triangle winds. The small tolerance lets a point on a shared edge count.
        var turns = Enumerable.Range(0, 3).Select(i => Cross(triangle[(i + 1) % 3] - triangle[i], point - triangle[i])).ToArray();
        return turns.All(turn => turn >= -1e-4f) || turns.All(turn => turn <= 1e-4f);

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }
}
