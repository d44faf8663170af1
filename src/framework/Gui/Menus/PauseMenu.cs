/*
 * Silences and freezes the game while the menu is stacked, and turns its three buttons into calls
 * on the core and the menu manager. OnStacked saves the volume before muting it, and OnUnstacked
 * puts it back, so the two must run in pairs.
 */
using BrontalEngine.Audio;
using BrontalEngine.Core;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;

namespace BrontalEngine.Gui.Menus;

/// <summary>The framework's sample pause menu: the game stands still and is silent while it is stacked.</summary>
public class PauseMenu : Menu
{
    [Authored] public Button? ButtonResume;
    [Authored] public Button? ButtonRestart;
    [Authored] public Button? ButtonQuit;

    private float volumeBefore;

    public override void OnStacked()
    {
        base.OnStacked();
        // Read before the mute below. A second OnStacked without an OnUnstacked between would save
        // 0, and the sound would then stay off.
        volumeBefore = AudioManager.Instance.Volume;
        AudioManager.Instance.Volume = 0;
        BrontalCore.IsPaused = true;
    }

    public override void OnUnstacked()
    {
        base.OnUnstacked();
        AudioManager.Instance.Volume = volumeBefore;
        BrontalCore.IsPaused = false;
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Each button is optional: one left unassigned is skipped by the null-conditional
        // subscription.
        ButtonResume?.OnClicked += OnResumeClicked;
        ButtonRestart?.OnClicked += OnRestartClicked;
        ButtonQuit?.OnClicked += OnQuitClicked;
    }

    private static void OnResumeClicked(GuiComponent sender)
    {
        BrontalCore.IsPaused = false;
        MenuManager.Instance.DeactivateMenu();
    }

    private static void OnRestartClicked(GuiComponent sender) => BrontalCore.Instance.LoadLevel("LoadingTheCity");

    private static void OnQuitClicked(GuiComponent sender) => BrontalCore.Instance.LoadLevel("LoadingMainMenu");
}
