/*
 * Passes a press on either button to the AudioManager as the new sound state, then picks the
 * button to show from the state read back from the manager.
 */
using BrontalEngine.Audio;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Components;

/// <summary>Two buttons for the sound switch, of which the one that would change it is shown.</summary>
public class SoundToggle : Component
{
    [Authored] public HvButton SoundOnButton = null!;
    [Authored] public HvButton SoundOffButton = null!;

    public void SetSoundEnabled(bool isEnabled)
    {
        AudioManager.Instance?.SetSoundEnabled(isEnabled);
        UpdateUi();
    }

    public void UpdateUi()
    {
        // Without a manager both buttons stay as they are. A change of sound made elsewhere shows
        // here only once this is called.
        if (AudioManager.Instance is { } audio)
        {
            SoundOnButton.SceneObject.Active = !audio.SoundEnabled;
            SoundOffButton.SceneObject.Active = audio.SoundEnabled;
        }
    }

    protected override void OnWake()
    {
        SoundOnButton.Clicked.Listen(OnSoundOnButtonClicked);
        SoundOffButton.Clicked.Listen(OnSoundOffButtonClicked);
        UpdateUi();
    }

    private void OnSoundOnButtonClicked() => SetSoundEnabled(true);

    private void OnSoundOffButtonClicked() => SetSoundEnabled(false);
}
