using System;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Gui.Components;

/// <summary>
/// Moves a scroll view's content with the mouse or a finger. UI input is off during a drag, so that it presses nothing inside.
/// </summary>
public class ScrollViewController : Component
{
    private const float FarClip = 20;

    /// <summary>World units in one frame from which a press counts as a drag.</summary>
    private const float DragThreshold = 0.02f;

    /// <summary>Carries a <see cref="GuiComponent"/> and hangs from the top centre of the view; made when none is authored.</summary>
    [Authored] public SceneObject? Content;

    private float offset;
    private float offsetMax;
    private bool isScrolling;
    private float? previousHitHeight;

    public SceneCamera Camera => SceneObject.GetOrAdd<SceneCamera>();

    /// <summary>0 at the top of the content, 1 at its end; 0 while it all fits.</summary>
    public float Position
    {
        get => Maths.Fraction(0, offsetMax, offset);
        set => offset = Maths.Clamp01(value) * offsetMax;
    }

    public bool IsScrolling
    {
        get => isScrolling;
        set
        {
            if (value && !isScrolling)
            {
                OnScrollStarted();
            }
            else if (!value && isScrolling)
            {
                OnScrollEnded();
            }

            isScrolling = value;
        }
    }

    private GuiComponent ContentWidget => Content!.Require<GuiComponent>();

    private Vector2 ViewSize => Camera.HalfExtentAt(0) * 2;

    /// <summary>The held mouse or else the first finger, in pixels; zero for neither.</summary>
    public static Vector3 GetInputPosition() =>
        Inputs.Buttons.IsHeld(PointerButton.Left) ? new Vector3(Inputs.PointerPosition, 0)
        : Inputs.Fingers.Count > 0 ? new Vector3(Inputs.Fingers[0].Position, 0)
        : Vector3.Zero;

    public bool IsInputWithinCamera() => Camera.ScreenToViewport(GetInputPosition()) is { X: > 0 and <= 1, Y: > 0 and <= 1 };

    /// <summary>Measures the content again and returns to its top.</summary>
    public void Reset()
    {
        ContentWidget.Refresh();
        offset = 0;
        UpdateMaxOffset();
        UpdateOffset();
        UpdateCollider();
    }

    public Vector3 GetContentPos() => Camera.ViewportToWorld(new Vector3(0.5f, 1, 1));

    public void UpdateMaxOffset() => offsetMax = MathF.Max(ContentWidget.Bounds.Size.Y - ViewSize.Y, 0);

    public void UpdateOffset()
    {
        var target = GetContentPos() + (Vector3.UnitY * offset);
        if (Content!.Transform.Position != target)
        {
            Content.Transform.Position = target;
        }
    }

    public void UpdateCollider()
    {
        var collider = SceneObject.GetOrAdd<BoxCollider>();
        collider.Size = new Vector3(ViewSize, collider.Size.Z);
    }

    protected virtual void OnScrollStarted() => GuiManager.EnableInput = false;

    protected virtual void OnScrollEnded() => GuiManager.EnableInput = true;

    protected virtual void OnDisplaced(float displacement) => GuiManager.EnableInput = false;

    protected override void OnWake()
    {
        (Camera.IsOrthographic, Camera.Clear, Camera.Far) = (true, CameraClear.DepthOnly, FarClip);
        Content ??= AddChild(nameof(Content)).Add<GuiComponent>().SceneObject;
        Reset();
    }

    protected override void OnFrame()
    {
        UpdateInput();
        UpdateOffset();
    }

    protected override void OnDisabled() => EndDrag();

    private void UpdateInput()
    {
        var input = GetInputPosition();
        if (input == Vector3.Zero)
        {
            EndDrag();
            return;
        }

        var origin = Camera.ScreenToWorld(input) with { Z = Transform.Position.Z - Transform.Forward.Z };
        if (Casts.Ray(new Ray(origin, Transform.Forward), out var hit))
        {
            Drag(hit.Point.Y - (previousHitHeight ?? hit.Point.Y));
            previousHitHeight = hit.Point.Y;
        }
    }

    private void Drag(float distance)
    {
        offset = Maths.Clamp(offset + distance, 0, offsetMax);
        if (MathF.Abs(distance) > DragThreshold)
        {
            IsScrolling = true;
            OnDisplaced(MathF.Abs(distance));
        }
    }

    private void EndDrag()
    {
        previousHitHeight = null;
        IsScrolling = false;
    }
}
