using System;
using System.Numerics;
using Tarnwick.Desktop.Gpu;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Takes a camera's picture aside and copies it to the window with the steps along its edges blurred away.</summary>
internal sealed class EdgeSmoother(ScreenTriangle triangle) : IDisposable
{
    private readonly ShaderProgram program = new("smooth");
    private RenderTarget? target;

    /// <summary>Directs drawing to a picture of the area's size.</summary>
    public void Begin(PixelArea area)
    {
        // The picture is as large as the window, so that cameras with different viewports can share it.
        var size = (Math.Max(PixelArea.Window.Width, area.Width), Math.Max(PixelArea.Window.Height, area.Height));
        if (target is null || target.Size != size)
        {
            target?.Dispose();
            target = RenderTarget.ForPicture(size.Item1, size.Item2);
        }

        target.Bind();
        Pipeline.Clip(null);
        Raylib_cs.Rlgl.Viewport(0, 0, area.Width, area.Height);
    }

    public void Finish(PixelArea area)
    {
        Pipeline.BindWindow(area);
        Pipeline.Set(DepthUse.None);
        target!.Texture.Bind(0);
        program.Use();
        var texel = Vector2.One / new Vector2(target.Size.Width, target.Size.Height);
        program.Set("texel", texel);
        program.Set("extent", new Vector2(area.Width, area.Height) * texel);
        triangle.Draw();
    }

    public void Dispose()
    {
        program.Dispose();
        target?.Dispose();
    }
}
