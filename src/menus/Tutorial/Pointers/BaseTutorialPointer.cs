using System;
using System.Numerics;
using BrontalEngine.Gui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Management.Tutorials.Pointers;

/// <summary>
/// A line from the tutorial's message box to a control, and a see-through button over that control: the one press that the
/// tutorial's blocking panel lets through. The control pulses while it is pointed at.
/// </summary>
public abstract class BaseTutorialPointer
{
    /// <summary>Seconds of one pulse of the pointed-at control.</summary>
    private const float PulseSeconds = 1;

    /// <summary>A move of the target beyond this, in world units squared, places the overlay anew.</summary>
    private const float StillDistanceSquared = 0.01f;

    private static readonly Vector3 PulseScale = new(1.1f);

    private UiRect? placedOver;
    private Vector3 placedAt;

    protected BaseTutorialPointer() => CreationFrame = Clock.Frame;

    public event Action<BaseTutorialPointer>? OnDestroyed;

    public UiRect? Overlay { get; set; }

    public UiButton? OverlayButton { get; set; }

    public int CreationFrame { get; }

    public bool ShowLine { get; set; } = true;

    /// <summary>Set while a dialog covers the tutorial.</summary>
    public bool IsHidden { get; private set; }

    public bool IsValid => GetOrigin().Exists() && GetTarget().Exists();

    public void Update()
    {
        UpdateLine();
        UpdateOverlayButton();
    }

    public abstract void UpdateLine();

    public abstract void UpdateOverlayButton();

    public abstract Transform? GetButtonTransform();

    public abstract SceneEntity? GetOrigin();

    public abstract Vector3 GetOriginCenter();

    public abstract SceneEntity? GetTarget();

    public abstract Vector3 GetTargetCenter();

    public virtual void Destroy()
    {
        StopPulsate();
        Overlay.OrNull()?.SceneObject.Destroy();
        OverlayButton.OrNull()?.SceneObject.Destroy();
        OnDestroyed?.Invoke(this);
    }

    /// <summary>Hides the line and the overlay, so that a dialog above the menus takes the presses.</summary>
    public virtual void SetHidden(bool hidden)
    {
        IsHidden = hidden;
        if (Overlay.Exists())
        {
            Overlay.SceneObject.Active = !hidden;
        }
    }

    public void StartPulsate()
    {
        if (GetTarget().OrNull() is not { } target)
        {
            return;
        }

        var transform = target.Transform;
        GuiManager.StopUiCoroutines(target.Transform.SceneObject);
        GuiManager.StartUiCoroutine(
            UiEffects.Pulsate(PulseSeconds, float.PositiveInfinity, PulseScale, scale => transform.LocalScale = scale),
            target.Transform.SceneObject);
    }

    public void StopPulsate()
    {
        if (GetButtonTransform().OrNull() is not { } transform)
        {
            return;
        }

        if (GetTarget().OrNull() is { } target)
        {
            GuiManager.StopUiCoroutines(target.Transform.SceneObject);
        }

        transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Lays the overlay over the target's rectangle of the window, in the UI root that holds it: once, and again whenever the
    /// target has moved.
    /// </summary>
    protected void PlaceOverlay(Vector3 targetPosition, System.Func<Rect> screenRect)
    {
        if (Overlay.OrNull() is not { } overlay || overlay.Parent is not { } root
            || (placedOver == overlay && Vector3.DistanceSquared(placedAt, targetPosition) < StillDistanceSquared))
        {
            return;
        }

        (placedOver, placedAt) = (overlay, targetPosition);
        PlaceOverlay(overlay, root, screenRect());
    }

    private static void PlaceOverlay(UiRect overlay, UiRect root, Rect screenRect)
    {
        var (min, max) = (root.ScreenToLocal(screenRect.Min), root.ScreenToLocal(screenRect.Max));
        (overlay.AnchorMin, overlay.AnchorMax, overlay.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
        overlay.Size = Vector2.Abs(max - min);
        overlay.AnchoredPosition = ((min + max) / 2) - root.Rect.Center;
    }
}
