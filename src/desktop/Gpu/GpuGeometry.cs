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
internal sealed unsafe class GpuGeometry<TVertex> : GpuResource where TVertex : unmanaged
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly bool isStreamed;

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

    /// <summary>Leaves it bound.</summary>
    public void Fill(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices)
    {
        Bind();
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Gl.FillBuffer(Gl.VertexBuffer, vertices, isStreamed);
        Gl.FillBuffer(Gl.IndexBuffer, indices, isStreamed);
        Holds(((long)vertices.Length * sizeof(TVertex)) + ((long)indices.Length * sizeof(int)));
    }

    protected override void Release()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
