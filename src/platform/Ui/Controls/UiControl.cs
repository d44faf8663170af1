using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Something to press, which shows whether it is hovered, pressed or disabled. It is hit through the graphics on or below it.
/// </summary>
public abstract class UiControl : UiElement, IPressReceiver, IHoverReceiver
{
    /// <summary>What is tinted; by default the graphic on the same object.</summary>
    [Authored] public UiGraphic? Graphic;

    /// <summary>How large it is drawn while hovered. Its transform and the area that takes presses stay as they are.</summary>
    [Authored] public float HoveredScale = 1;

    /// <inheritdoc cref="HoveredScale"/>
    [Authored] public float PressedScale = 1;

    /// <summary>Fades the control with all its children while it is disabled.</summary>
    [Authored] public float DisabledAlpha = 1;

    [Authored] private bool interactable = true;
    [Authored] private ControlColors colors = ControlColors.Default;
    private Glide scaleAndAlpha = Glide.AtOne;
    private bool isHeld;

    /// <summary>The control's own switch. A control that is not interactable still stops presses from reaching what lies behind.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                RefreshState();
            }
        }
    }

    public ControlColors Colors
    {
        get => colors;
        set
        {
            colors = value;
            RefreshState();
        }
    }

    public UiImage? Image => (Graphic.OrNull() ?? Get<UiGraphic>()) as UiImage;

    /// <summary>Enabled, interactable and in no group that is not.</summary>
    public bool IsUsable => IsRunning && interactable && !IsLocked(Transform);

    public bool IsHovered { get; private set; }

    /// <summary>True while a pointer that went down on it is held, wherever that is now.</summary>
    public bool IsPressed => isHeld && IsUsable;

    public ControlState ControlState =>
        !interactable || IsLocked(Transform) ? ControlState.Disabled
        : isHeld ? ControlState.Pressed
        : IsHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        isHeld = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        isHeld = false;
        RefreshState();
    }

    public virtual void OnHover(bool isOver)
    {
        IsHovered = isOver;
        RefreshState();
    }

    /// <summary>Scales and fades the placement in which the control and its children are drawn.</summary>
    internal Placement WithFeedback(Placement placement)
    {
        var feedback = scaleAndAlpha.Value;
        return placement with
        {
            ToScreen = Matrix3x2.CreateScale(feedback.X, UiRect.Rect.Center) * placement.ToScreen,
            Alpha = placement.Alpha * feedback.W,
        };
    }

    internal void RefreshState()
    {
        if (IsRunning)
        {
            ShowState(ControlState, instant: false);
        }
    }

    /// <summary>Called whenever the state may have changed, and instantly on being enabled.</summary>
    protected virtual void ShowState(ControlState state, bool instant)
    {
        var seconds = instant ? 0 : colors.FadeSeconds;
        (Graphic.OrNull() ?? Get<UiGraphic>())?.FadeTint(colors.Of(state), seconds);
        var scale = state == ControlState.Pressed ? PressedScale : state == ControlState.Hovered ? HoveredScale : 1;
        scaleAndAlpha = scaleAndAlpha.Toward(new Vector4(new Vector3(scale), state == ControlState.Disabled ? DisabledAlpha : 1), seconds);
    }

    protected override void OnEnabled() => ShowState(ControlState, instant: true);

    protected override void OnDisabled()
    {
        (isHeld, IsHovered) = (false, false);
        ShowState(ControlState, instant: true);
    }

    private static bool IsLocked(Transform? at) =>
        at is not null && (at.Get<UiGroup>() is { Enabled: true, Interactable: false } || IsLocked(at.Parent));
}
