using System.Numerics;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.Pointers;

/// <summary>
/// A pointer at a sprite widget. The widgets live before the GUI camera, apart from the canvas, so the overlay is laid over
/// the sprite's place on the screen and the line is drawn among the widgets, from under the box to just behind the target.
/// </summary>
public sealed class LegacyTutorialPointer : BaseTutorialPointer
{
    /// <summary>World units behind the target at which the line lies.</summary>
    private const float LineDepth = 0.001f;

    private readonly SpriteVisual? targetSpriteRenderer;

    public LegacyTutorialPointer(Transform target, UiRect origin)
    {
        (Origin, Target) = (origin, target);
        targetSpriteRenderer = target.SceneObject.Get<SpriteVisual>();
        CreateLineRenderer();
    }

    public UiRect Origin { get; }

    public Transform Target { get; }

    public Button? Button { get; set; }

    public LineVisual? LineRenderer { get; private set; }

    public bool HasTargetSpriteRenderer => targetSpriteRenderer.Exists();

    public void CreateLineRenderer()
    {
        if (TutorialManager.Instance?.LineRendererTemplate is not { } template || GuiManager.Instance?.GuiCamera is not { } camera)
        {
            return;
        }

        LineRenderer = template.CreateCopy(camera.Transform);
        LineRenderer.SceneObject.Layer = GuiManager.Instance.GuiLayer;
        LineRenderer.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        LineRenderer.Transform.LocalScale = Vector3.One;
        (LineRenderer.InWorldSpace, LineRenderer.PointCount) = (true, 2);
        LineRenderer.SceneObject.Active = false;
    }

    public override void UpdateLine()
    {
        if (!LineRenderer.Exists() || Clock.Frame == CreationFrame)
        {
            return;
        }

        var shouldShow = ShowLine && !IsHidden;
        if (LineRenderer.SceneObject.Active != shouldShow)
        {
            LineRenderer.SceneObject.Active = shouldShow;
        }

        var (origin, target) = (GetOriginCenter(), GetTargetCenter());
        var depth = target.Z + LineDepth;
        LineRenderer.Points[0] = origin with { Z = depth };
        LineRenderer.Points[1] = target with { Z = depth };
    }

    public override void UpdateOverlayButton()
    {
        if (Overlay is null)
        {
            return;
        }

        if (!HasTargetSpriteRenderer)
        {
            BoDebugWarning();
            return;
        }

        PlaceOverlay(GetTargetCenter(), ScreenRectOfSprite);
    }

    public override void Destroy()
    {
        base.Destroy();
        LineRenderer.OrNull()?.SceneObject.Destroy();
    }

    public override Transform? GetButtonTransform() => Button.OrNull()?.Transform;

    public override SceneEntity? GetOrigin() => Origin;

    /// <summary>The middle of the box's content, seen from the GUI camera at the target's depth.</summary>
    public override Vector3 GetOriginCenter()
    {
        var screen = Origin.ScreenRect.Center;
        var camera = GuiManager.Instance.GuiCamera;
        var depth = camera.WorldToScreen(GetTargetCenter()).Z;
        return camera.ScreenToWorld(new Vector3(screen, depth));
    }

    public override SceneEntity? GetTarget() => Target;

    public override Vector3 GetTargetCenter() => targetSpriteRenderer.Exists() ? targetSpriteRenderer.Bounds.Center : Target.Position;

    /// <summary>The sprite's bounds as the GUI camera shows them.</summary>
    private Rect ScreenRectOfSprite()
    {
        var bounds = targetSpriteRenderer!.Bounds;
        var camera = GuiManager.Instance.GuiCamera;
        var (min, max) = (camera.WorldToScreen(bounds.Min).XY(), camera.WorldToScreen(bounds.Max).XY());
        return Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static void BoDebugWarning() => BrontalEngine.BoDebug.LogWarning(
        "Could not update the size of the tutorial overlay button because the target does not have a sprite renderer.");
}
