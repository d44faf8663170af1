/*
 * Draws the sky by covering the screen with one triangle and letting the depth test keep it off
 * nearer things, so the solids' depth must be written first. The cloud picture is painted once, on
 * the first Draw, and is static: each painter shares it, and Dispose releases only the shader
 * program.
 */
using System;
using Tarnwick.Content.Toolbox;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>Fills whatever the solids left uncovered with sky.</summary>
internal sealed class SkyPainter(TextureCache textures, ScreenTriangle triangle) : IDisposable
{
    private static readonly Lazy<Texture> Clouds = new(PaintClouds);

    private readonly ShaderProgram program = new("sky");

    public void Draw(SceneCamera camera, Lighting lighting)
    {
        // The axes span the view one unit ahead. An orthographic camera gets a fixed spread
        // instead: an aspect of 2 gives (1, 0.5).
        var half = camera.IsOrthographic ? new System.Numerics.Vector2(camera.Aspect, 1) / 2 : camera.HalfExtentAt(1);
        textures.Bind(Clouds.Value, 0);
        program.Use();
        lighting.Apply(program);
        program.Set("ahead", camera.Transform.Forward);
        program.Set("right", camera.Transform.Right * half.X);
        program.Set("up", camera.Transform.Up * half.Y);
        program.Set("time", Clock.Time);
        Pipeline.Set(DepthUse.Test);
        triangle.Draw();
    }

    public void Dispose() => program.Dispose();

    /// <summary>
    /// Red is the clouds' density, and green the same a little further on, which tells a cloud's lit side from its dark one.
    /// </summary>
    private static Texture PaintClouds()
    {
        const int Size = 256;
        const int ShadeOffset = 3;
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var i = 0; i < Size * Size; i++)
        {
            var density = Noise.Tileable((float)(i % Size) / Size, (float)(i / Size) / Size, cells: 7, octaves: 5, seed: 11);
            pixels[i * 4] = (byte)(Maths.Fraction(0.2f, 0.8f, density) * byte.MaxValue);
            // Writes this density into the green of the pixel three rows on. The remainder wraps
            // the last three rows onto the first, so green tiles as red does: i = 65000 lands on
            // 65768 - 65536 = 232.
            pixels[((i + (ShadeOffset * Size)) % (Size * Size) * 4) + 1] = pixels[i * 4];
        }

        return new Texture(Size, Size, pixels) { Repeats = true };
    }
}
