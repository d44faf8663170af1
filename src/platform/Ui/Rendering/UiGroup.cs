namespace Tarnwick.Platform.Ui;

/// <summary>Fades, locks or makes untouchable its object and everything below it.</summary>
public sealed class UiGroup : Component
{
    [Authored] public float Alpha = 1;

    /// <summary>When false, presses go through to what lies behind. Alpha has no say in that.</summary>
    [Authored] public bool TakesPresses = true;

    [Authored] private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                AllInChildren<UiControl>().ForEach(control => control.RefreshState());
            }
        }
    }
}
