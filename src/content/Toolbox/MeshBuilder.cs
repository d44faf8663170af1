using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Toolbox;

/// <summary>
/// Collects shapes into one mesh. Each shape takes the current transform, colour, smoothing and texture mapping; a scope puts all
/// of them back when it is disposed. Faces are given clockwise as seen from their front.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly ChunkedList<Vertex> vertices = new();
    private readonly List<int> indices = [];
    private Settings settings = new(Matrix4x4.Identity, Matrix4x4.Identity, Color.White, 65, Rect.Unit, null, 0);

    /// <summary>Gives the texture coordinate of a point of the finished mesh on a face with that normal.</summary>
    public delegate Vector2 Projection(Vector3 position, Vector3 faceNormal);

    public int TriangleCount => indices.Count / 3;

    public static Mesh Make(Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build();
    }

    public MeshBuilder Paint(Color color) => With(settings with { Color = color });

    /// <inheritdoc cref="Color.Hex"/>
    public MeshBuilder Paint(uint rgb) => Paint(Color.Hex(rgb));

    /// <summary>Faces of one curved shape that meet at less than this angle are shaded as one. The default is 65.</summary>
    public MeshBuilder Smooth(float degrees = 180) => With(settings with { SmoothAngle = degrees });

    /// <summary>Shows every facet.</summary>
    public MeshBuilder Flat() => Smooth(0);

    /// <summary>Leans the normals this share of the way toward the sky, so that a face is lit as if the sun shone through it.</summary>
    public MeshBuilder Skyward(float share) => With(settings with { Skyward = share });

    /// <summary>
    /// Stretches a region of the texture (all of it by default) over each face or curved shape; an empty region picks one texel.
    /// </summary>
    public MeshBuilder Map(Rect region) => With(settings with { Region = region, Projection = null });

    public MeshBuilder Map(Projection projection) => With(settings with { Projection = projection });

    /// <summary>Repeats the texture every so many metres, projected along whichever axis a face looks.</summary>
    public MeshBuilder Tile(float metres) => Map((position, normal) => Vector3.Abs(normal) switch
    {
        var size when size.Y >= size.X && size.Y >= size.Z => new Vector2(position.X, -position.Z),
        var size when size.X >= size.Z => new Vector2(position.Z * Maths.Sign(normal.X), -position.Y),
        _ => new Vector2(-position.X * Maths.Sign(normal.Z), -position.Y),
    } / metres);

    /// <summary>A scope that changes nothing yet.</summary>
    public Scope Save() => new(this);

    public Scope At(float x, float y, float z, float yaw = 0, float scale = 1) =>
        At(new Vector3(x, y, z), new Vector3(0, yaw, 0), new Vector3(scale));

    public Scope At(Vector3 position, Vector3 euler = default, Vector3? scale = null) => At(position, Rotations.Euler(euler), scale);

    /// <summary>Until the scope is disposed, shapes are scaled, turned and moved like the children of an object with this pose.</summary>
    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    /// <inheritdoc cref="At(Vector3, Quaternion, Vector3?)"/>
    public Scope At(Matrix4x4 pose)
    {
        var scope = Save();
        var transform = pose * settings.Transform;
        Matrix4x4.Invert(transform, out var inverse);
        settings = settings with { Transform = transform, NormalTransform = Matrix4x4.Transpose(inverse) };
        return scope;
    }

    /// <summary>Builds something as given and again mirrored from +x to -x.</summary>
    public MeshBuilder Mirrored(Action build)
    {
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            using var scope = At(Matrix4x4.CreateScale(side, 1, 1));
            build();
        }

        return this;
    }

    /// <summary>Merges a finished mesh, tinted by the current colour. It keeps its normals and texture coordinates.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var first = vertices.Count;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            vertices.Add(new Vertex(Place(mesh.Positions[i]), Turn(mesh.Normals[i]), mesh.Uvs[i], Color.Unpack(mesh.Colors[i]) * settings.Color));
        }

        var mirrored = IsMirrored;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Join(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2], mirrored);
        }

        return this;
    }

    /// <summary>Gives everything built so far new colours from position, normal and old colour: grime, gradients, baked shade.</summary>
    public MeshBuilder Recolor(Func<Vector3, Vector3, Color, Color> colorAt)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = vertices[i] with { Color = colorAt(vertices[i].Position, vertices[i].Normal, vertices[i].Color) };
        }

        return this;
    }

    /// <summary>Moves every point built so far. Normals stay as they are, so it suits what lies flat.</summary>
    public MeshBuilder Warp(Func<Vector3, Vector3> placeOf)
    {
        for (var i = 0; i < vertices.Count; i++)
        {
            vertices[i] = vertices[i] with { Position = placeOf(vertices[i].Position) };
        }

        return this;
    }

    public Mesh Build() => new(
        vertices.ToArray(vertex => vertex.Position),
        vertices.ToArray(vertex => vertex.Normal),
        vertices.ToArray(vertex => vertex.Uv),
        vertices.ToArray(vertex => vertex.Color.Pack()),
        [.. indices]);

    private bool IsMirrored => settings.Transform.GetDeterminant() < 0;

    /// <summary>Unlike <see cref="Vectors.Direction(Vector3)"/> it accepts the tiny cross products of small faces.</summary>
    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-18f ? Vector3.Normalize(vector) : Vector3.Zero;

    private MeshBuilder With(Settings changed)
    {
        settings = changed;
        return this;
    }

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, settings.Transform);

    private Vector3 Turn(Vector3 normal) => Unit(Vector3.TransformNormal(normal, settings.NormalTransform));

    private Vertex VertexAt(Vector3 point, Vector3 normal, Vector3 faceNormal, Vector2 uv)
    {
        var position = Place(point);
        var mapped = settings.Projection?.Invoke(position, Turn(faceNormal)) ?? (settings.Region.Min + (uv * settings.Region.Size));
        return new Vertex(position, Unit(Vector3.Lerp(Turn(normal), Vector3.UnitY, settings.Skyward)), mapped, settings.Color);
    }

    /// <summary>Adds a triangle, unless it has no area.</summary>
    private void Join(int a, int b, int c, bool mirrored)
    {
        var origin = vertices[a].Position;
        if (Unit(Vector3.Cross(vertices[b].Position - origin, vertices[c].Position - origin)) != Vector3.Zero)
        {
            indices.AddRange(a, mirrored ? c : b, mirrored ? b : c);
        }
    }

    /// <summary>Puts the transform, colour, smoothing and mapping back as they were.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        private readonly Settings saved = builder.settings;

        public void Dispose() => builder.settings = saved;
    }

    private sealed record Settings(
        Matrix4x4 Transform, Matrix4x4 NormalTransform, Color Color, float SmoothAngle, Rect Region, Projection? Projection, float Skyward);

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color);
}
