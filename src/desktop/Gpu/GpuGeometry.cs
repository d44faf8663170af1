using System;
using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>How a field of a vertex is stored.</summary>
internal enum VertexStep
{
    Float,

    /// <summary>An unsigned byte that stands for 0..1.</summary>
    Byte,

    /// <summary>A signed 16-bit number that stands for -1..1.</summary>
    Short,
}

/// <summary>One field of a vertex: so many numbers, each stored so.</summary>
internal readonly record struct VertexField(int Count, VertexStep Step = VertexStep.Float);

/// <summary>Vertices and 32-bit indices in the graphics driver.</summary>
/// <remarks>
/// Streamed geometry is filled many times a frame. Its buffers keep their storage and each fill is written after the last, from the
/// start again once the rest is too short, so that the driver allocates nothing for it: new storage each time cost a software
/// driver a fresh block of a megabyte or so at every fill, and with it most of the C heap's churn.
/// </remarks>
internal sealed unsafe class GpuGeometry<TVertex> : GpuResource where TVertex : unmanaged
{
    /// <summary>How many times the largest fill so far a streamed buffer holds, so that it seldom starts from the front again.</summary>
    private const int StreamedFills = 2;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly bool isStreamed;
    private Ring vertices;
    private Ring indices;

    /// <param name="fields">In the order of the vertex's memory and of the shader's locations.</param>
    /// <param name="isStreamed">Whether it is filled anew each frame.</param>
    public GpuGeometry(ReadOnlySpan<VertexField> fields, bool isStreamed) : base(GpuUse.Buffers)
    {
        this.isStreamed = isStreamed;
        Bind();
        vertexBuffer = Rlgl.LoadVertexBuffer(null, 0, isStreamed);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, 0, isStreamed);
        var (location, offset) = (0u, 0);
        foreach (var (count, step) in fields)
        {
            var (type, size) = step switch
            {
                VertexStep.Byte => (Gl.UnsignedByte, sizeof(byte)),
                VertexStep.Short => (Gl.Short, sizeof(short)),
                _ => (Gl.Float, sizeof(float)),
            };
            Rlgl.SetVertexAttribute(location, count, type, step != VertexStep.Float, sizeof(TVertex), offset);
            Rlgl.EnableVertexAttribute(location++);
            offset += count * size;
        }
    }

    public void Bind() => Rlgl.EnableVertexArray(array);

    /// <summary>Leaves it bound. What was filled before may no longer be drawn.</summary>
    public void Fill(ReadOnlySpan<TVertex> newVertices, ReadOnlySpan<int> newIndices)
    {
        Bind();
        Rlgl.EnableVertexBuffer(vertexBuffer);
        if (!isStreamed)
        {
            Gl.FillBuffer(Gl.VertexBuffer, newVertices);
            Gl.FillBuffer(Gl.IndexBuffer, newIndices);
            Holds(((long)newVertices.Length * sizeof(TVertex)) + ((long)newIndices.Length * sizeof(int)));
            return;
        }

        var isRoomy = newVertices.Length <= vertices.Capacity && newIndices.Length <= indices.Capacity;
        if (!isRoomy)
        {
            vertices = vertices.GrownFor(newVertices.Length, StreamedFills);
            indices = indices.GrownFor(newIndices.Length, StreamedFills);
            Gl.ReserveBuffer(Gl.VertexBuffer, (long)vertices.Capacity * sizeof(TVertex));
            Gl.ReserveBuffer(Gl.IndexBuffer, (long)indices.Capacity * sizeof(int));
            Holds(((long)vertices.Capacity * sizeof(TVertex)) + ((long)indices.Capacity * sizeof(int)));
        }
        else if (!vertices.Fits(newVertices.Length) || !indices.Fits(newIndices.Length))
        {
            (vertices, indices) = (vertices.FromFront(), indices.FromFront());
        }

        Gl.WriteBuffer(Gl.VertexBuffer, vertices.Next, newVertices);
        Gl.WriteBuffer(Gl.IndexBuffer, indices.Next, newIndices);
        (vertices, indices) = (vertices.After(newVertices.Length), indices.After(newIndices.Length));
    }

    /// <summary>Draws a range of the indices of the last fill, which must still be bound.</summary>
    public void Draw(int firstIndex, int indexCount) =>
        Gl.DrawTriangles(indices.Last + firstIndex, indexCount, baseVertex: vertices.Last);

    protected override void Release()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}

/// <summary>Where a streamed buffer's fills go, in items: the last began at <see cref="Last"/>, the next goes at <see cref="Next"/>.</summary>
internal readonly record struct Ring(int Capacity, int Last, int Next)
{
    public bool Fits(int count) => Next + count <= Capacity;

    public Ring After(int count) => this with { Last = Next, Next = Next + count };

    public Ring FromFront() => this with { Next = 0 };

    /// <summary>New storage, empty, for <paramref name="fills"/> fills of this size, and at least half as much again as before.</summary>
    public Ring GrownFor(int count, int fills) => new(Math.Max(count * fills, Capacity + (Capacity / 2)), 0, 0);
}
