using System.Numerics;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// The root of a tree of elements, whose rectangle and transform it drives. Without a camera it lies over the whole window, and
/// world units are pixels; with one it fills that camera's view and is drawn with it. Inside another canvas it is only a switch.
/// </summary>
public sealed class UiCanvas : UiElement
{
    [Authored] public SceneCamera? Camera;

    /// <summary>How far in front of the camera it stands.</summary>
    [Authored] public float PlaneDistance = 10;

    /// <summary>Among the overlays, or the canvases of one camera, the highest is on top.</summary>
    [Authored] public int SortingOrder;

    private (Transform? Parent, Vector3 Position, Quaternion Rotation, float Scale) standing;

    public bool IsRoot => Transform.Parent?.InParents<UiCanvas>() is null;

    /// <summary>The part of the window that it covers.</summary>
    public Rect PixelRect => Camera.OrNull()?.PixelRect ?? Rect.Between(Vector2.Zero, Display.Size);

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Get<UiScaler>() is { Enabled: true } scaler ? scaler.FactorFor(PixelRect.Size) : 1;

    internal Placement RootPlacement =>
        new(Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(PixelRect.Center), PixelRect, 1);

    /// <summary>The outermost canvas at or above an object.</summary>
    public static UiCanvas? RootOf(SceneEntity entity) =>
        (entity.Transform.Parent is { } parent ? RootOf(parent) : null) ?? entity.Get<UiCanvas>();

    /// <summary>Follows the window and the camera now; this happens by itself twice a frame.</summary>
    public void Refit()
    {
        var (pixels, factor) = (PixelRect, ScaleFactor);
        if (!IsRoot || pixels.Height <= 0 || factor <= 0)
        {
            return;
        }

        UiRect.Pivot = new Vector2(0.5f);
        UiRect.Size = pixels.Size / factor;
        if (Camera.Exists())
        {
            var eye = Camera.Transform;
            Stand(eye.Position + (eye.Forward * PlaneDistance), eye.Rotation, Camera.HalfExtentAt(PlaneDistance).Y * 2 / UiRect.Height);
        }
        else
        {
            Stand(new Vector3(pixels.Center, 0), Quaternion.Identity, factor);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Host.GetOrAdd<UiHitTester>();
    }

    protected override void OnEnabled()
    {
        Canvases.Join(this);
        Refit();
    }

    protected override void OnDisabled() => Canvases.Leave(this);

    private void Stand(Vector3 position, Quaternion rotation, float scale)
    {
        if (standing != (Transform.Parent, position, rotation, scale) || Vector3.Distance(Transform.Position, position) > scale)
        {
            standing = (Transform.Parent, position, rotation, scale);
            Transform.SetPose(position, rotation);
            Transform.LocalScale = new Vector3(scale) / Vector3.Max(Transform.Parent?.WorldScale ?? Vector3.One, new Vector3(1e-6f));
        }
    }
}
