/*
 * Marks a canvas control with a frame, which is a child of the control and so moves with it, and
 * with a line copied from the manager's template. The manager creates the pointer, attaches the
 * button and overlay afterwards, and then calls Update every frame. Here that only keeps the
 * overlay in place, as the line has its own object that knows this pointer.
 */
using System.Numerics;
using BrontalEngine.Tools.Extensions;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.Pointers;

/// <summary>A pointer at a control of the canvas: a selection frame around it and a line drawn under it.</summary>
public sealed class TutorialPointer : BaseTutorialPointer
{
    /// <summary>Canvas units of the frame beyond the target on every side.</summary>
    public const float DefaultFramePadding = 5;

    public TutorialPointer(UiRect target, UiRect origin)
    {
        (Origin, Target) = (origin, target);
        // Both calls read state of this pointer, so Origin and Target must be set before them.
        CreatePointerLine();
        CreateSelectionOutline();
    }

    public UiRect Origin { get; }

    public UiRect Target { get; }

    public UiImage? Image { get; private set; }

    public UiButton? Button { get; set; }

    public TutorialPointerLine? PointerLine { get; private set; }

    public void CreatePointerLine()
    {
        if (TutorialManager.Instance?.PointerLineTemplate is { } template)
        {
            PointerLine = template.CreateCopy();
            PointerLine.Pointer = this;
        }
    }

    public void CreateSelectionOutline()
    {
        var frame = Target.SceneObject.AddChild("Tutorial - Selection image");
        frame.Layer = Target.SceneObject.Layer;
        // Keeps a layout group on the target from giving the frame a place among the real
        // children.
        frame.Add<UiLayoutItem>().IsIgnored = true;
        UiRect.Of(frame).FullStretch();
        Image = frame.Add<UiImage>(image =>
        {
            (image.Sprite, image.Color, image.TakesPresses) = (TutorialManager.Instance?.SelectionSprite, TutorialManager.Instance?.SelectionColor ?? Color.White, false);
        });
        SetSelectionFramePadding(DefaultFramePadding);
    }

    public void SetSelectionFramePadding(float padding) => SetSelectionFramePadding(new Vector2(padding), new Vector2(padding));

    public void SetSelectionFramePadding(Vector2 min, Vector2 max)
    {
        if (Image.Exists())
        {
            // The frame is stretched over the target, so offsets alone enlarge it: a padding of 5
            // gives -5 and 5, which makes it 10 units wider and higher.
            Image.UiRect.SetOffsets(-min, max);
        }
    }

    public override void UpdateLine()
    {
    }

    /// <summary>
    /// The rectangle is passed as a function because PlaceOverlay needs it only for a new overlay
    /// or a target that has moved.
    /// </summary>
    public override void UpdateOverlayButton() => PlaceOverlay(Target.Transform.Position, () => Target.ScreenRect);

    public override void SetHidden(bool hidden)
    {
        base.SetHidden(hidden);
        if (PointerLine.Exists())
        {
            // ShowLine still counts when a dialog closes, so a line switched off does not come
            // back.
            PointerLine.SceneObject.Active = !hidden && ShowLine;
        }
    }

    public override void Destroy()
    {
        // The base stops the pulse and raises OnDestroyed, which takes this pointer off the
        // manager's list, before the frame and line go.
        base.Destroy();
        Image.OrNull()?.SceneObject.Destroy();
        PointerLine.OrNull()?.SceneObject.Destroy();
    }

    public override Transform? GetButtonTransform() => Button.OrNull()?.Transform;

    public override SceneEntity? GetOrigin() => Origin;

    public override Vector3 GetOriginCenter() => Origin.Transform.PointToWorld(new Vector3(Origin.Rect.Center, 0));

    public override SceneEntity? GetTarget() => Target;

    public override Vector3 GetTargetCenter() => Target.Transform.PointToWorld(new Vector3(Target.Rect.Center, 0));
}
