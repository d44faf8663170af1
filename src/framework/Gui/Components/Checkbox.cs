using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;

namespace Halvane.UI.Components;

/// <summary>Makes the button on its object flip a checked state, shown by one of two sprites.</summary>
public class Checkbox : Component
{
    [Authored] public UiImage CheckImage = null!;
    [Authored] public Sprite CheckedSprite = null!;
    [Authored] public Sprite UncheckedSprite = null!;

    /// <summary>Clicks flip the state only while this is set.</summary>
    [Authored] public bool IsInteractable = true;

    [Authored] private bool isChecked;

    /// <summary>Raised by every write of the state, also one that changes nothing.</summary>
    public event Action<bool>? OnValueChanged;

    public UiButton Button { get; set; } = null!;

    public bool IsChecked
    {
        get => isChecked;
        set => SetIsChecked(value);
    }

    public virtual void SetIsChecked(bool newIsChecked)
    {
        isChecked = newIsChecked;
        UpdateUi();
        OnValueChanged?.Invoke(isChecked);
    }

    protected virtual void UpdateUi() => CheckImage.Sprite = isChecked ? CheckedSprite : UncheckedSprite;

    protected override void OnWake()
    {
        Button = Require<UiButton>();
        Button.Clicked.Listen(OnClicked);
        UpdateUi();
    }

    private void OnClicked()
    {
        if (IsInteractable)
        {
            SetIsChecked(!isChecked);
        }
    }
}
