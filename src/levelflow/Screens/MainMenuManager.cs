/*
 * Loads the menu scene on request and serves its buttons: two show or hide the settings panel, and
 * Play hands over to OrbelRt.
 */
using Tarnwick.Platform;
using Zarn.UI;

namespace Orbel;

/// <summary>What the buttons of the title menu do.</summary>
public class MainMenuManager : Component
{
    public const string SceneName = "menu";

    [Authored] public AnimatedDisplayObject settings = null!;

    public static void OpenMainMenu() => Scenes.Load(SceneName);

    public void OpenSettings() => settings.SetActiveAnimated(true);

    public void CloseSettings() => settings.SetActiveAnimated(false);

    public void Play() => OrbelRt.ResumeGameFlow();
}
