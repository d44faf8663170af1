using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// The rectangle of a canvas element, in canvas units with y up. It hangs from two anchors in its parent's rectangle and keeps
/// the transform's local x and y on its pivot; moving the transform moves it too. Changing anchors or pivot keeps the other numbers.
/// </summary>
public sealed class UiRect : Component, ITransformWatcher
{
    private const float DefaultSize = 100;

    [Authored] private Vector2 anchorMin = new(0.5f);
    [Authored] private Vector2 anchorMax = new(0.5f);
    [Authored] private Vector2 pivot = new(0.5f);
    [Authored] private Vector2 anchoredPosition;
    [Authored] private Vector2 extraSize = new(DefaultSize);
    [Authored] private Rect rect = new(-DefaultSize / 2, -DefaultSize / 2, DefaultSize, DefaultSize);

    /// <summary>The local position last given to the transform; any other was written by someone else.</summary>
    [Authored] private Vector2 placedAt;

    /// <summary>A point of the parent's rectangle, from (0, 0) bottom left to (1, 1).</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the own rectangle that lies on the transform, from (0, 0) bottom left to (1, 1).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Where the pivot lies, measured from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors; where they coincide, simply the size.</summary>
    public Vector2 ExtraSize
    {
        get => extraSize;
        set => Change(ref extraSize, value);
    }

    /// <summary>The actual size. Setting it leaves the pivot in place.</summary>
    public Vector2 Size
    {
        get => rect.Size;
        set
        {
            if (value != rect.Size)
            {
                ExtraSize = value - (ParentRect.Size * (anchorMax - anchorMin));
            }
        }
    }

    public float Width
    {
        get => rect.Width;
        set => Size = new Vector2(value, Height);
    }

    public float Height
    {
        get => rect.Height;
        set => Size = new Vector2(Width, value);
    }

    /// <summary>The bottom left corner, measured from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (extraSize * pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, measured from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + extraSize;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>In local space, where the pivot is the origin.</summary>
    public Rect Rect => rect;

    /// <summary>In the parent's local space; rotation does not count.</summary>
    public Rect RectInParent => Rect.Between(placedAt + (rect.Min * LocalScale), placedAt + (rect.Max * LocalScale));

    /// <summary>The box around it in window pixels.</summary>
    public Rect ScreenRect => Placement.Of(Transform).ScreenBox(rect);

    public UiRect? Parent => Transform.Parent?.Get<UiRect>();

    private Rect ParentRect => Parent?.rect ?? default;

    private Vector2 LocalScale => Transform.LocalScale.XY();

    /// <summary>The object's rectangle; one that has none is given one where it stands.</summary>
    public static UiRect Of(SceneEntity entity) => entity.Get<UiRect>() ?? entity.Host.Add<UiRect>(static added => added.Adopt());

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        extraSize = max - min;
        anchoredPosition = min + (extraSize * pivot);
        Refresh();
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) => Placement.Of(Transform).ToLocal(screenPoint);

    void ITransformWatcher.OnMoved(Transform origin)
    {
        if (origin == Transform)
        {
            FollowTransform();
        }
    }

    void ITransformWatcher.OnHierarchyChanged(Transform origin)
    {
        if (origin == Transform)
        {
            Adopt();
        }
    }

    protected override void OnWake() => Adopt();

    private void Adopt()
    {
        FollowTransform();
        Refresh();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Refresh();
        }
    }

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot));

    private void FollowTransform()
    {
        if (Transform.LocalPosition.XY() is var position && position != placedAt)
        {
            placedAt = position;
            anchoredPosition = position - AnchorPoint(ParentRect);
        }
    }

    private void Refresh()
    {
        var parent = ParentRect;
        placedAt = AnchorPoint(parent) + anchoredPosition;
        if (Transform.LocalPosition.XY() != placedAt)
        {
            Transform.LocalPosition = new Vector3(placedAt, Transform.LocalPosition.Z);
        }

        var size = (parent.Size * (anchorMax - anchorMin)) + extraSize;
        var resized = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (resized != rect)
        {
            rect = resized;
            foreach (var child in Transform.ChildList)
            {
                child.Get<UiRect>()?.Refresh();
            }
        }
    }
}
