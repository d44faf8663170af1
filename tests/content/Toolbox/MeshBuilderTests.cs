/*
 * Checks generated meshes by their geometry instead of by stored vertex lists. Each solid is built
 * under a rotating, mirroring transform, and its signed volume and normals are compared with what
 * the shape should have. Open sheets and a lathed drum are tested separately for direction and
 * sharp edges. Both tests on facing rely on Faces, which turns the index list into one corner and
 * one area vector per triangle.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Xunit;

namespace Tarnwick.Content.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// A 2 by 2 square without its upper right quarter, so its area is 3 and the corner at (1, 1)
    /// is concave.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Volumes follow from the shapes: the cone has π * 1² * 3 / 3 = π, the extrusion 3 * 2 = 6,
    /// and the ring a 1 by 1 section carried along a circle of 2π * 5.
    /// </summary>
    private static readonly Dictionary<string, (float Volume, Action<MeshBuilder> Build)> Solids = new()
    {
        ["box"] = (6, mesh => mesh.Box(Vector3.One, new(1, 2, 3))),
        ["rounded box"] = (5.95f, mesh => mesh.RoundedBox(Vector3.One, new(1, 2, 3), 0.1f, 3)),
        ["cone"] = (MathF.PI, mesh => mesh.Cylinder(Vector3.Zero, new(0, 3, 0), 1, 48, endRadius: 0)),
        ["sphere"] = (4.19f, mesh => mesh.Sphere(Vector3.One, 1, 48)),
        ["bent tube"] = (0.609f, mesh => mesh.Tube(Outlines.Rounded([new(0, 0, 0), new(0, 10, 0), new(10, 10, 0)], 1.5f, 8), 0.1f, 48)),
        ["concave extrusion"] = (6, mesh => mesh.Extrude(Ell, 2)),
        ["extrusion wound the other way"] = (6, mesh => mesh.Extrude([.. Enumerable.Reverse(Ell)], 2)),
        ["ring"] = (MathF.Tau * 5, mesh =>
            mesh.Sweep(Outlines.RoundedRectangle(1, 1, 0), [.. Outlines.Circle(5, 64).Select(p => new Vector3(p.X, 0, p.Y))], true)),
        ["mirrored merge"] = (2, mesh => mesh.Mirrored(() => mesh.Add(MeshBuilder.Make(part => part.Box(Vector3.One, Vector3.One))))),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outward_even_when_mirrored_and_stretched(string name)
    {
        var builder = new MeshBuilder();
        // The scale multiplies to -2 * 1 * 0.5 = -1, which mirrors and stretches the solid yet
        // leaves the size of its volume unchanged.
        using (builder.At(new Vector3(3, 4, 5), new Vector3(20, 30, 40), new Vector3(-2, 1, 0.5f)))
        {
            Solids[name].Build(builder);
        }

        var mesh = builder.Build();

        // Adds up signed tetrahedra between the origin and each triangle. The area vector has
        // twice the triangle's area, hence 6 and not 3. Triangles wound inward make the sum
        // negative, and a hole makes it depend on the position.
        var volume = Faces(mesh).Sum(face => Vector3.Dot(mesh.Positions[face.Corner], face.Area)) / 6;
        Assert.Equal(1, volume / Solids[name].Volume, tolerance: 0.02);
        Assert.All(Faces(mesh), face => Assert.InRange(Vectors.Angle(mesh.Normals[face.Corner], face.Area), 0, 60));
    }

    [Fact]
    public void Sheets_and_ribbons_face_up_and_creases_stay_sharp()
    {
        var ground = MeshBuilder.Make(mesh => mesh
            .Floor(Vector3.Zero, 1, 1)
            .Grid(2, 2, (u, v) => new Vector3(u, 0, -v))
            .Ribbon([new(0, 0, 0), new(0, 0, 5), new(5, 0, 9)], 1));
        Assert.All(Faces(ground), face => Assert.True(face.Area.Y > 0));

        var drum = MeshBuilder.Make(mesh => mesh.Lathe([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]));
        // Each normal must be vertical, as on the caps, or point straight away from the axis, as
        // on the side. A normal averaged across the rim would lean between the two and fail both.
        Assert.All(drum.Positions.Zip(drum.Normals), vertex => Assert.True(
            MathF.Abs(vertex.Second.Y) > 0.999f || Vectors.Angle(vertex.Second, vertex.First with { Y = 0 }) < 0.1f));
    }

    private static IEnumerable<(int Corner, Vector3 Area)> Faces(Mesh mesh) => mesh.Indices.Chunk(3).Select(face =>
        (face[0], Vector3.Cross(mesh.Positions[face[1]] - mesh.Positions[face[0]], mesh.Positions[face[2]] - mesh.Positions[face[0]])));
}
