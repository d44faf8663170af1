/*
 * Keeps an on/off state and shows it through two marks. A click goes through IsOn, which stores
 * the value before firing Changed, and fires only on a real change; SetSilently updates state and
 * marks without firing.
 */
namespace Tarnwick.Platform.Ui;

/// <summary>A switch that each click flips.</summary>
public class UiToggle : UiControl, IClickReceiver
{
    /// <summary>Active while it is on.</summary>
    [Authored] public SceneObject? OnMark;

    /// <summary>Active while it is off.</summary>
    [Authored] public SceneObject? OffMark;

    [Authored] public AuthoredEvent<bool> Changed = new();

    [Authored] private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn != value)
            {
                SetSilently(value);
                Changed.Fire(value);
            }
        }
    }

    public void SetSilently(bool value)
    {
        isOn = value;
        OnMark.OrNull()?.Active = value;
        OffMark.OrNull()?.Active = !value;
    }

    /// <summary>
    /// While unusable this is a XOR with false, so the setter sees an equal value and does nothing.
    /// </summary>
    public virtual void OnPointerClick(PointerEvent pointer) => IsOn ^= IsUsable;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetSilently(isOn);
    }
}
