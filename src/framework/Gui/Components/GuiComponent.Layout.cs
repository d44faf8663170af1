using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Gui.Components;

// Bounds, anchor, row layout and placement on the screen.
public partial class GuiComponent
{
    /// <summary>Squared lengths below this count as nothing.</summary>
    protected const float Negligible = 1e-10f;

    /// <summary>Keeps the widget at <see cref="ScreenPosition"/>.</summary>
    [Authored] public bool UseScreenPosition;

    /// <summary>Fractions of the GUI camera's view from the bottom left, and the distance in front of it.</summary>
    [Authored] public Vector3 ScreenPosition = new(0.5f, 0.5f, 1);

    /// <summary>Shifts the children so that <see cref="AnchorPosition"/> lies on the widget's origin.</summary>
    [Authored] public bool CustomAnchor;

    /// <summary>Fractions of the bounds, from the top left.</summary>
    [Authored] public Vector2 AnchorPosition;

    /// <summary>The bounds are <see cref="Size"/> around the widget instead of being measured.</summary>
    [Authored] public bool CustomSize;

    [Authored] public Vector3 Size;

    /// <summary>Lays the active children out in a row, <see cref="ChildrenSpacing"/> apart.</summary>
    [Authored] public bool AlignChildren;

    [Authored] public Vector3 ChildrenSpacing = new(2, 0, 0);

    private Bounds cachedBounds;
    private bool isDirty;
    private bool boundsInitialized;
    private Vector3 previousPosition;

    /// <summary>The widget's flat box in the world, measured again only after it has moved or a child has changed.</summary>
    public Bounds Bounds
    {
        get
        {
            if (IsDirty)
            {
                OnIsDirty();
            }

            isDirty = false;
            return cachedBounds;
        }

        set => cachedBounds = value;
    }

    public bool IsDirty => isDirty || !boundsInitialized || Vector3.DistanceSquared(Transform.Position, previousPosition) >= Negligible;

    /// <summary>The layout pass: on the first frame, after a change of the screen size, and on request.</summary>
    public virtual void Refresh()
    {
        UpdateChildrenAligment();
        UpdateBounds();
        UpdatePosition();
    }

    public void UpdateChildrenAligment()
    {
        var children = Transform.Children;
        if (!AlignChildren || children.Count < 2)
        {
            return;
        }

        var place = Vector3.Zero;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.Active)
            {
                children[i].LocalPosition = place;
                children[i].Get<GuiComponent>()?.UpdateBounds();
                place += ChildrenSpacing;
            }
        }
    }

    public void UpdateBounds()
    {
        if (CustomSize)
        {
            UpdateBoundsCustom();
        }
        else
        {
            UpdateBoundsAutomatic();
        }

        UpdateAnchor();
        Parent?.isDirty = true;
        previousPosition = Transform.Position;
        boundsInitialized = true;
    }

    public void UpdateBoundsCustom() => cachedBounds = Bounds.Around(Transform.Position, Size);

    /// <summary>Measures the widget's own object and its active direct children.</summary>
    public virtual void UpdateBoundsAutomatic()
    {
        cachedBounds = GetBounds(SceneObject);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject is { Active: true } child && GetBounds(child) is var box && box.Size.LengthSquared() >= Negligible)
            {
                ExpandBounds(box);
            }
        }
    }

    /// <summary>
    /// The flat box of one object: that of another widget on it, of its sprite or its text, or else the point where it is.
    /// </summary>
    public Bounds GetBounds(SceneObject target)
    {
        var box = MeasureOtherWidget(target)
            ?? target.Get<SpriteVisual>()?.Bounds
            ?? target.Get<WorldText>()?.Bounds
            ?? Bounds.Around(target.Transform.Position, Vector3.Zero);
        return Flatten(box, box.Center.Z);
    }

    public void ExpandBounds(Bounds childBounds) => cachedBounds = Flatten(cachedBounds.Including(childBounds), Transform.Position.Z);

    public void UpdateAnchor()
    {
        if (CustomAnchor)
        {
            var (position, size) = (Transform.Position, cachedBounds.Size);
            var anchor = new Vector3(
                cachedBounds.Min.X + (AnchorPosition.X * size.X), cachedBounds.Max.Y - (AnchorPosition.Y * size.Y), position.Z);
            ShiftChildren(position - anchor);
        }
    }

    /// <summary>Moves the widget while its children stay where they are in the world.</summary>
    public void SetAnchorPosition(Vector3 targetPivot)
    {
        var shift = Transform.Position - targetPivot;
        Transform.Position = targetPivot;
        ShiftChildren(shift);
    }

    public void UpdatePosition()
    {
        if (UseScreenPosition)
        {
            UpdateScreenPosition();
        }

        UpdateBounds();
    }

    public void UpdateScreenPosition()
    {
        if (GuiManager.Instance?.GuiCamera.OrNull() is { } camera)
        {
            Transform.Position = camera.ViewportToWorld(ScreenPosition) with { Z = Transform.Position.Z };
        }
        else
        {
            Log.Warning($"Hud component camera not set for \"{ObjectName}\".");
        }
    }

    /// <summary>Carries the cached bounds along with a move from <paramref name="oldPosition"/>.</summary>
    public void UpdatePositionDisplacement(Vector3 oldPosition) =>
        cachedBounds = Bounds.Around(cachedBounds.Center + Transform.Position - oldPosition, cachedBounds.Size);

    public Vector3 GetTopLeft() => new(Bounds.Min.X, Bounds.Max.Y, Transform.Position.Z);

    public Vector3 GetTopRight() => Bounds.Max;

    public Vector3 GetBottomRight() => new(Bounds.Max.X, Bounds.Min.Y, Transform.Position.Z);

    public Vector3 GetBottomLeft() => Bounds.Min;

    /// <summary>Pixels.</summary>
    public Vector2 GetSizeOnScreen() => GetRelativeInputPosition(GuiCamera.WorldToScreen(GetTopRight())).XY();

    /// <summary>A screen position relative to the widget's lower left corner on the screen.</summary>
    public Vector3 GetRelativeInputPosition(Vector3 inputPosition) => inputPosition - GuiCamera.WorldToScreen(GetBottomLeft());

    /// <summary>The bounds are being read while they are out of date.</summary>
    protected virtual void OnIsDirty() => UpdateBounds();

    private static Bounds Flatten(Bounds box, float z) => new(box.Min with { Z = z }, box.Max with { Z = z });

    private Bounds? MeasureOtherWidget(SceneObject target)
    {
        if (target.Get<GuiComponent>() is not { } widget || widget == this)
        {
            return null;
        }

        widget.SafeInitialize();
        return widget.Bounds;
    }

    private void ShiftChildren(Vector3 shift)
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Position += shift;
        }
    }
}
