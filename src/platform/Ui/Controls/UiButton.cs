namespace Tarnwick.Platform.Ui;

/// <summary>A control that fires when it is clicked.</summary>
public class UiButton : UiControl, IClickReceiver
{
    [Authored] public AuthoredEvent Clicked = new();

    public virtual void OnPointerClick(PointerEvent pointer) => Click();

    /// <summary>Fires as a click would: only while the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Clicked.Fire();
        }
    }
}
