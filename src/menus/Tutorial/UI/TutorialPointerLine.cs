/*
 * Draws a line between two centres by putting an image at their midpoint, turning it along the
 * direction and making it as wide as the distance. SetPointer hangs it beside the target, and each
 * late frame places it again, so that it follows both ends.
 */
using System;
using System.Numerics;
using Tarnwick.Management.Tutorials.Pointers;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.UI;

/// <summary>The line of a canvas pointer, from the message box to the target, drawn just under the target.</summary>
public sealed class TutorialPointerLine : Component
{
    [Authored] public UiImage Image = null!;

    private TutorialPointer? pointer;

    public TutorialPointer? Pointer
    {
        get => pointer;
        set => SetPointer(value);
    }

    public UiRect RectTransform => Require<UiRect>();

    public void SetPointer(TutorialPointer? newPointer)
    {
        pointer = newPointer;
        if (newPointer?.Target.OrNull() is not { } target || target.Transform.Parent is not { } parent)
        {
            return;
        }

        Transform.SetParent(parent, keepWorldPose: false);
        SceneObject.Layer = target.SceneObject.Layer;
        // Taking the target's index puts the line just before it among the siblings, hence under
        // it.
        Transform.SiblingIndex = target.Transform.SiblingIndex;
        Place();
    }

    protected override void OnWake()
    {
        SceneObject.GetOrAdd<UiLayoutItem>().IsIgnored = true;
        (RectTransform.Pivot, RectTransform.AnchorMin, RectTransform.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        // Without a valid pointer the line stays where it was last placed.
        if (pointer is null || !pointer.IsValid || Transform.Parent is not { } parent)
        {
            return;
        }

        // Both ends are converted to the parent's space, in which LocalPosition is measured.
        var (from, to) = (parent.PointToLocal(pointer.GetOriginCenter()).XY(), parent.PointToLocal(pointer.GetTargetCenter()).XY());
        var d = to - from;
        Transform.LocalPosition = new Vector3(from + (d / 2), Transform.LocalPosition.Z);
        Transform.LocalEuler = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180 / MathF.PI);
        // From (0, 0) to (30, 40) the midpoint is (15, 20), the angle about 53 degrees and the
        // length 50. At scale 0.5 the width becomes 100 to span it; the floor avoids division by
        // zero.
        RectTransform.Width = d.Length() / MathF.Max(Transform.LocalScale.X, 1e-4f);
    }
}
