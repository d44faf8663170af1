using Tarnwick.Platform;
using Tarnwick.Platform.Sound;
using Tarnwick.Platform.Ui;
using Zarn.Core;
using Zarn.UI;

namespace Orbel;

/// <summary>The panel with the switches for sound and vibration, and the way to the consent settings.</summary>
public class SettingsManager : Component
{
    public const string APPSETTINGS_CONTAINER = PlayerData.AppSettingsContainer;

    [Authored] public AnimatedDisplayObject settingsUi = null!;
    [Authored] public UiToggle toggleAudio = null!;
    [Authored] public UiToggle toggleVibrations = null!;
    [Authored] public SoundClip? clickEffect;
    [Authored] public UiButton buttonPrivacy = null!;

    public void UpdateSystemFromSettings() => PlayerData.UpdateSystemFromSettings();

    public void ActivateSettings()
    {
        ShowStoredSettings();
        settingsUi.SetActiveAnimated(true);
    }

    public void CloseSettings() => settingsUi.OrNull()?.SetActiveAnimated(false);

    public void OnToggleEvent(bool value)
    {
        PlayerData.SettingsAudioEnabled = toggleAudio.IsOn;
        PlayerData.SettingsHapticsEnabled = toggleVibrations.IsOn;
        OrbelHaptics.Haptic(OrbelHaptics.HapticsPresetType.Selection);
        if (clickEffect is not null)
        {
            (Find.First<SoundSource>() ?? SceneObject.Add<SoundSource>()).PlayOnce(clickEffect);
        }
    }

    public void ActivatePrivacySettings() => ConsentService.EditConsent(CloseSettings);

    /// <summary>The panel may also be opened by whoever holds its view.</summary>
    protected override void OnEnabled()
    {
        ShowStoredSettings();
        buttonPrivacy.SceneObject.Active = ConsentService.IsEditConsentAvailable();
    }

    protected override void OnFirstFrame()
    {
        toggleAudio.Changed.Listen(OnToggleEvent);
        toggleVibrations.Changed.Listen(OnToggleEvent);
        UpdateSystemFromSettings();
    }

    /// <summary>Silently: a change of the first switch would store the second one's stale state.</summary>
    private void ShowStoredSettings()
    {
        toggleAudio.SetSilently(PlayerData.SettingsAudioEnabled);
        toggleVibrations.SetSilently(PlayerData.SettingsHapticsEnabled);
    }
}
