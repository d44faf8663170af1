using System;
using System.Numerics;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The sun's shadow map of the ground ahead of a camera. The map stays put until the camera has moved on some way, and then moves by
/// whole texels, so edges do not crawl; the scenery's shadows are kept meanwhile and only what moves is drawn each frame.
/// </summary>
internal sealed class SunShadows : IDisposable
{
    public const int TextureUnit = 1;

    private const int Resolution = 2048;

    /// <summary>
    /// Shares of the sun's shadow distance: how far ahead the shadowed disc lies, its radius, and the map's margin around it.
    /// </summary>
    private const float Lead = 0.4f, Radius = 0.6f, Slack = 0.1f;

    /// <summary>Metres toward the sun and away from it, beyond the map's own width, within which things cast and take shadows.</summary>
    private const float ExtraDepth = 60;

    private static readonly PixelArea WholeMap = new(0, 0, Resolution, Resolution);

    private static readonly Matrix4x4 ClipToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>Made on the first draw of a camera that shows anything, since they take some time and the first frames show nothing.</summary>
    private TextureTarget? kept, map;
    private (Quaternion Rotation, float HalfWidth, int LayerMask, int Scenery) keptFor;
    private View view;
    private Vector3 focus;
    private bool areOn;

    /// <summary>Where the things that move were drawn into the map since it was last the scenery's alone.</summary>
    private PixelArea movedOver;

    /// <summary>
    /// Leaves the map bound for sampling, and perhaps for drawing too. Without a sun that casts any, there are no shadows.
    /// </summary>
    public void Draw(SunLight? sun, SceneCamera camera, Stage stage)
    {
        kept ??= TextureTarget.ForShadows(Resolution);
        map ??= TextureTarget.ForShadows(Resolution);
        map.Texture.Bind(TextureUnit);
        areOn = false;
        if (sun is not { CastsShadows: true, ShadowDistance: > 0 })
        {
            return;
        }

        areOn = true;
        Pipeline.Clip(null);
        focus = camera.Transform.Position + (camera.Transform.Forward * (sun.ShadowDistance * Lead));
        var wanted = (sun.Transform.Rotation, sun.ShadowDistance * (Radius + Slack), camera.LayerMask, stage.SceneryRevision);
        var isRedrawn = wanted != keptFor || Vector3.Distance(focus, view.Eye) > sun.ShadowDistance * Slack;
        if (isRedrawn)
        {
            keptFor = wanted;
            Recentre();
            kept.Bind();
            Pipeline.Clear();
            stage.DrawSceneryShadows(view);
        }

        // Only where things that move were drawn does the map differ from the scenery's, and that has been put back after the last
        // frame's camera was drawn unless something else came between.
        var seen = View.Of(camera);
        map.BindAsCopyOf(kept, Gl.DepthBit, isRedrawn ? WholeMap : movedOver);
        movedOver = stage.MovingCastersBounds(view, seen) is { } bounds ? view.PixelsOf(bounds, Resolution) : default;
        stage.DrawMovingShadows(view, seen);
    }

    /// <summary>
    /// Puts the scenery's shadows back where things that move were drawn, once the camera's draws that sample the map have all been
    /// given. A software driver copies on the calling thread, so it first waits until it has rasterized all that it was given; here
    /// that costs nothing, since the camera's picture is waited for next anyway, and the next frame's shadows need not wait at all.
    /// </summary>
    public void PutSceneryBack()
    {
        if (!movedOver.IsEmpty)
        {
            map!.BindAsCopyOf(kept!, Gl.DepthBit, movedOver);
            movedOver = default;
        }
    }

    public void Apply(ShaderProgram program)
    {
        var toMap = view.ToClip * ClipToTexture;
        var texel = keptFor.HalfWidth * 2 / Resolution;
        program.SetSampler("shadowMap", TextureUnit);
        program.Set("toShadowMap", toMap);
        program.Set("shadowTexel", new Vector2(1f / Resolution, texel));
        program.Set("shadowDisc", new Vector4(Vector3.Transform(focus, toMap).XY(), 2 * (Radius + Slack) / Radius, areOn ? 1 : 0));
    }

    public void Dispose()
    {
        kept?.Dispose();
        map?.Dispose();
    }

    private void Recentre()
    {
        var (rotation, halfWidth, layerMask, _) = keptFor;
        var texel = halfWidth * 2 / Resolution;
        var center = rotation.Rotate(Vector3.Round(Quaternion.Conjugate(rotation).Rotate(focus) / texel) * texel);
        view = View.Box(center, rotation, halfWidth, halfWidth + ExtraDepth, layerMask);
    }
}
