using BrontalEngine.Audio;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Components;

/// <summary>The canvas button that plays the click sound and dims its label while it cannot be used.</summary>
public class HvButton : UiButton
{
    [Authored] public UiText? Text;

    /// <summary>A label starts undimmed, so one authored as not interactable is dimmed when it is first shown.</summary>
    private bool prevInteractable = true;

    protected override void OnWake()
    {
        base.OnWake();
        Clicked.Listen(OnClicked);
    }

    protected override void ShowState(ControlState state, bool instant)
    {
        base.ShowState(state, instant);
        if (Interactable != prevInteractable)
        {
            prevInteractable = Interactable;
            OnInteractableChanged();
        }
    }

    protected virtual void OnClicked() => AudioManager.Instance?.Play(AudioManager.Instance.ButtonClickClip);

    protected virtual void OnInteractableChanged() => Text?.FadeTintAlpha(Interactable ? 1 : Colors.Disabled.A, Colors.FadeSeconds);
}
