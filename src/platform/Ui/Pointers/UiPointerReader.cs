using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform.Devices;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Where an input module reads the pointer. This one reads the devices; a subclass can put another pointer in their place.
/// </summary>
public class UiPointerReader : Component
{
    public virtual bool HasMouse => true;

    public virtual Vector2 MousePosition => Inputs.Raw.PointerPosition;

    public virtual float Wheel => Inputs.Raw.Wheel;

    public virtual IReadOnlyList<Finger> Fingers => Inputs.Raw.Fingers;

    public virtual bool WentDown(PointerButton button) => Inputs.Raw.Buttons.WentDown(button);

    public virtual bool WentUp(PointerButton button) => Inputs.Raw.Buttons.WentUp(button);

    public virtual bool IsHeld(PointerButton button) => Inputs.Raw.Buttons.IsHeld(button);
}
