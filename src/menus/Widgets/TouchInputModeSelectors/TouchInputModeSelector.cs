using System.Collections.Generic;
using BrontalEngine.Core;
using Tarnwick.Input.Touch;
using Tarnwick.Management.Statistics;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Components.TouchInputModeSelectors;

/// <summary>Shows which touch input mode the player has and changes it, keeping the choice with the profile.</summary>
public sealed class TouchInputModeSelector : Component
{
    [Authored] public List<TouchInputModeOption> Options = [];

    public void UpdateOptions()
    {
        var mode = PlayerProfile.Instance.TouchInputMode;
        foreach (var option in Options)
        {
            option.UpdateUi(mode);
        }
    }

    public void OnInputModeChanged(TouchInputMode mode) => UpdateOptions();

    /// <summary>Saves also when the mode stays, which costs nothing the player would notice.</summary>
    public void OnOptionClicked(TouchInputModeOption option)
    {
        PlayerProfile.Instance.TouchInputMode = option.InputMode;
        PlayerProfile.Instance.Save();
    }

    protected override void OnWake()
    {
        PlayerProfile.Instance.OnTouchInputModeChanged += OnInputModeChanged;
        foreach (var option in Options)
        {
            option.OnClicked += OnOptionClicked;
        }
    }

    protected override void OnFirstFrame() => UpdateOptions();

    protected override void OnDestruction()
    {
        if (!BrontalCore.IsShuttingDown)
        {
            PlayerProfile.Instance.OnTouchInputModeChanged -= OnInputModeChanged;
        }
    }
}
