using System;
using System.Numerics;
using Tarnwick.Desktop.Gpu;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Takes a camera's picture aside and copies it to the window with smooth edges. A graphics card multisamples;
/// in software that doubles the cost of a frame, so there the steps are blurred away afterwards.
/// </summary>
internal sealed class EdgeSmoother(ScreenTriangle triangle) : IDisposable
{
    private readonly ShaderProgram program = Gl.IsSoftware ? new("present", "BLUR_EDGES") : new("present");
    private TextureTarget? picture;
    private MultisampledTarget? samples;

    /// <summary>Directs drawing to a picture of the area's size.</summary>
    public void Begin(PixelArea area)
    {
        // The picture is as large as the window, so that cameras with different viewports can share it.
        var (width, height) = (Math.Max(PixelArea.Window.Width, area.Width), Math.Max(PixelArea.Window.Height, area.Height));
        if (picture is null || picture.Size != (width, height))
        {
            ReleaseTargets();
            picture = TextureTarget.ForPicture(width, height);
            samples = Gl.IsSoftware ? null : new MultisampledTarget(width, height);
        }

        ((RenderTarget?)samples ?? picture).Bind();
        Pipeline.Clip(null);
        Raylib_cs.Rlgl.Viewport(0, 0, area.Width, area.Height);
    }

    public void Finish(PixelArea area)
    {
        if (samples is not null)
        {
            picture!.BindAsCopyOf(samples, Gl.ColorBit);
        }

        Pipeline.BindWindow(area);
        Pipeline.Set(DepthUse.None);
        picture!.Texture.Bind(0);
        program.Use();
        var texel = Vector2.One / new Vector2(picture.Size.Width, picture.Size.Height);
        program.Set("texel", texel);
        program.Set("extent", new Vector2(area.Width, area.Height) * texel);
        triangle.Draw();
    }

    public void Dispose()
    {
        program.Dispose();
        ReleaseTargets();
    }

    private void ReleaseTargets()
    {
        picture?.Dispose();
        samples?.Dispose();
    }
}
