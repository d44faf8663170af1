using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Components;

/// <summary>An on-screen control that is read like a key: held, just pressed, just released.</summary>
public class UiInputButton : Component, IPressReceiver
{
    public bool IsDown { get; set; }

    /// <summary>It went down since the last <see cref="UpdateInput"/>.</summary>
    public bool IsDownFrame { get; set; }

    /// <summary>It went up since the last <see cref="UpdateInput"/>.</summary>
    public bool IsUpFrame { get; set; }

    /// <summary>Clears the two frame flags; their reader calls it once a frame.</summary>
    public void UpdateInput() => IsDownFrame = IsUpFrame = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsDownFrame |= !IsDown;
        IsDown = true;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsUpFrame |= IsDown;
        IsDown = false;
    }
}
