using System;
using System.Numerics;

namespace Tarnwick.Desktop.Gpu;

/// <summary>One triangle that covers the viewport, for shaders that work on every pixel.</summary>
internal sealed class ScreenTriangle : IDisposable
{
    private readonly GpuGeometry<Vector2> geometry = new([new(2)], isStreamed: false);

    public ScreenTriangle() => geometry.Fill([new(-1, -1), new(-1, 3), new(3, -1)], [0, 1, 2]);

    public void Draw()
    {
        geometry.Bind();
        Gl.DrawTriangles(0, 3);
    }

    public void Dispose() => geometry.Dispose();
}
