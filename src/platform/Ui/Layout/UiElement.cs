namespace Tarnwick.Platform.Ui;

/// <summary>A component that needs its object to have a rectangle, and gives it one if it has none.</summary>
public abstract class UiElement : Component
{
    public UiRect UiRect => field ??= UiRect.Of(this);

    /// <summary>Enabled, on an enabled canvas, not faded out by a group, and with some of its rectangle in view.</summary>
    public bool IsShown =>
        IsRunning && Placement.Of(Transform) is { Alpha: > 0 } placement
        && Placement.Overlap(placement.Clip, placement.ScreenBox(UiRect.Rect)) is { Width: > 0, Height: > 0 }
        && UiCanvas.RootOf(this)?.Camera.OrNull() is not { IsRunning: false };

    protected override void OnWake() => _ = UiRect;
}
