using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Platform.Drawing;

/// <summary>What a camera puts into its viewport before it draws.</summary>
public enum CameraClear
{
    Sky,
    Color,

    /// <summary>Keeps the picture of the cameras below and draws over it.</summary>
    DepthOnly,
}

/// <summary>
/// Looks along its +z. Screen points are pixels from the window's bottom left, viewport points run 0..1 across the camera's
/// own rectangle, and the z of both is the distance in front of the camera. The transform's scale does not count.
/// </summary>
public sealed class SceneCamera : Component
{
    public const float WorldDepth = -1;
    public const float CanvasDepth = 100;

    private static readonly List<SceneCamera> RunningList = [];

    /// <summary>Marks the camera that <see cref="Main"/> finds.</summary>
    [Authored] public bool IsMain;

    /// <summary>Cameras are drawn from the lowest depth to the highest.</summary>
    [Authored] public float Depth;

    [Authored] public CameraClear Clear;
    [Authored] public Color Background = Color.Hex(0x1B1D22);

    /// <summary>The part of the window that it draws into, in 0..1 from the bottom left.</summary>
    [Authored] public Rect Viewport = Rect.Unit;

    [Authored] public int LayerMask = Layers.Everything;
    [Authored] public bool IsOrthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored] public float HalfHeight = 5;

    /// <summary>Degrees from the bottom edge to the top edge.</summary>
    [Authored] public float FieldOfView = 60;

    [Authored] public float Near = 0.3f;
    [Authored] public float Far = 1000;

    static SceneCamera() => Statics.Track(typeof(SceneCamera));

    /// <summary>The enabled cameras, in the order of enabling.</summary>
    public static IReadOnlyList<SceneCamera> Running => RunningList;

    /// <summary>The first enabled camera marked <see cref="IsMain"/>. It is found even before its scene has finished waking.</summary>
    public static SceneCamera? Main =>
        RunningMain ?? Find.All<SceneCamera>().Find(static camera => camera is { IsMain: true, Enabled: true });

    internal static SceneCamera? RunningMain => RunningList.Find(static camera => camera.IsMain);

    /// <summary>The viewport in pixels.</summary>
    public Rect PixelRect => Rect.Between(Viewport.Min * Display.Size, Viewport.Max * Display.Size);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } pixels ? pixels.Width / pixels.Height : 1;

    /// <summary>Half the width and height of what is seen at a distance in front of the camera.</summary>
    public Vector2 HalfExtentAt(float distance) =>
        new Vector2(Aspect, 1) * (IsOrthographic ? HalfHeight : distance * MathF.Tan(FieldOfView * Maths.ToRadians / 2));

    /// <summary>A point behind the camera has a negative z and, in perspective, mirrored x and y.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.DirectionToLocal(point - Transform.Position);
        var half = HalfExtentAt(local.Z);
        var offset = half.Y == 0 ? Vector2.Zero : local.XY() / half;
        return new Vector3((offset + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.DirectionToWorld(new Vector3(((point.XY() * 2) - Vector2.One) * HalfExtentAt(point.Z), point.Z));

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.Min + (point.XY() * PixelRect.Size), point.Z);

    public Vector3 ScreenToViewport(Vector3 point) =>
        new((point.XY() - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One), point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(new Vector3(screenPoint, Near));
        return new Ray(origin, (ScreenToWorld(new Vector3(screenPoint, Near + 100)) - origin).Direction());
    }

    protected override void OnEnabled() => RunningList.Add(this);

    protected override void OnDisabled() => RunningList.Remove(this);
}
