/*
 * Holds one viewpoint as a world-to-clip matrix and the six planes that bound what it shows. Of
 * builds it from a camera and Box from a centred parallel volume; both go through the private
 * constructor, which derives the planes from the finished matrix, so culling and drawing agree.
 * The value does not change afterwards: a camera that moves needs a new view.
 */
using System;
using System.Numerics;
using Tarnwick.Desktop.Gpu;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The part of the world that a camera or the sun sees. This is the one place that speaks OpenGL's clip space.</summary>
internal readonly struct View
{
    /// <summary>Stretches depth from 0..1 to -1..1.</summary>
    private static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    private readonly int layerMask;
    private readonly Planes planes;

    private View(Vector3 eye, Quaternion rotation, in Matrix4x4 projection, int layerMask)
    {
        this.layerMask = layerMask;
        Eye = eye;
        Forward = rotation.Rotate(Vector3.UnitZ);
        // Vectors multiply from the left, so the steps apply in reading order: move the eye to the
        // origin, undo its rotation, project, then stretch the depth.
        ToClip = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(
            Quaternion.Conjugate(rotation)) * projection * ToGlDepth;
        var columns = Matrix4x4.Transpose(ToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            // A point is inside when -w <= x <= w, and likewise for y and z. Each clip coordinate
            // is the point's dot product with a matrix column, so w + x >= 0 and w - x >= 0 become
            // planes that face inward.
            planes[axis * 2] = columns.W + columns[axis];
            planes[(axis * 2) + 1] = columns.W - columns[axis];
        }
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ToClip { get; }

    public static View Of(SceneCamera camera)
    {
        const float LeastDepth = 0.01f;
        // A perspective projection needs a near distance above zero and a far one beyond it: near
        // 0 and far 0 become 0.01 and 0.02.
        var near = camera.IsOrthographic ? camera.Near : MathF.Max(camera.Near, LeastDepth);
        var far = MathF.Max(camera.Far, near + LeastDepth);
        var size = camera.HalfExtentAt(near) * 2;
        var projection = camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, near, far);
        return new View(camera.Transform.Position, camera.Transform.Rotation, projection, camera.LayerMask);
    }

    /// <summary>A parallel view of the box around a centre.</summary>
    public static View Box(Vector3 center, Quaternion rotation, float halfWidth, float halfDepth, int layerMask) =>
        new(center, rotation, Matrix4x4.CreateOrthographicLeftHanded(halfWidth * 2, halfWidth * 2, -halfDepth, halfDepth), layerMask);

    public bool Shows(int layer) => Layers.Contains(layerMask, layer);

    public bool Sees(in Bounds bounds)
    {
        var (center, half) = (new Vector4(bounds.Center, 1), bounds.HalfSize.AsVector4());
        foreach (var plane in planes)
        {
            // Adding the half size along the plane's absolute normal tests the corner that lies
            // furthest inside. If even that is outside, the whole box is. A box near an edge of
            // the view may pass without being visible, which costs a draw but loses nothing.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), half) < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The whole pixels of a square target of the given side, in which the box may be drawn.</summary>
    public PixelArea PixelsOf(in Bounds bounds, int side)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the number pick minimum or maximum per axis: corner 5 is maximum
            // X, minimum Y, maximum Z.
            var point = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var clip = Vector4.Transform(new Vector4(point, 1), ToClip);
            var onTarget = ((new Vector2(clip.X, clip.Y) / clip.W) + Vector2.One) * (side / 2f);
            (low, high) = (Vector2.Min(low, onTarget), Vector2.Max(high, onTarget));
        }

        // Two texels more on each side cover what the rasteriser rounds into.
        var (first, last) = (Vector2.Clamp(low - new Vector2(2), Vector2.Zero, new Vector2(side)),
            Vector2.Clamp(high + new Vector2(2), Vector2.Zero, new Vector2(side)));
        // Rounds outward: 8.4 to 22.3 starts at 8 and is 15 wide. A box wholly off the target is
        // clamped to one edge and gets no width or no height.
        var (x, y) = ((int)first.X, (int)first.Y);
        return new PixelArea(x, y, (int)MathF.Ceiling(last.X) - x, (int)MathF.Ceiling(last.Y) - y);
    }

    /// <summary>
    /// Signed distance along the view direction, negative behind the eye.
    /// </summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
