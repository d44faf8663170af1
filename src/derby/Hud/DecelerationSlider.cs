namespace Tarnwick.Gui.Hud.Components;

/// <summary>
/// The pedal slider as a brake: its pointer rests at the low end, and the input climbs toward 1 as it is pushed up to the resting
/// mark, where it falls back to 0; above the mark it reads below 0.
/// </summary>
public sealed class DecelerationSlider : AccelerationSlider
{
    public override float Input => pointerPosition >= RestingPosition ? -GetUpperInput() : GetLowerInput();

    public override void Refresh()
    {
        base.Refresh();
        pointerPosition = 0;
        UpdatePointer();
    }

    public override float GetLowerInput()
    {
        var pushed = (RestingPosition - pointerPosition) / RestingPosition;
        return DeadZoned(pushed < deadZone ? 1 : 1 - pushed);
    }

    protected override void UpdateComponent()
    {
        if (!IsDown && resetOnRelease)
        {
            ReturnPointerTo(0);
        }
    }
}
