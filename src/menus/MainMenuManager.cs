using BrontalEngine.Core;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.Missions;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Sound;

namespace Tarnwick.Management;

/// <summary>The arcade scene's own manager: it starts the menu music once.</summary>
public sealed class MainMenuManager : Manager<MainMenuManager>
{
    /// <summary>Read by nothing.</summary>
    [Authored] public DerbyMission? Mission;

    [Authored] public SoundSource MusicSource = null!;

    private readonly QueuedMenuDisplay queuedMenuDisplay = new();

    public override bool IsPersistentManager => false;

    /// <summary>Shows the main menu unless another menu is showing.</summary>
    public void ShowMenus()
    {
        queuedMenuDisplay.Clear();
        queuedMenuDisplay.AddMenuHandler(static () => MenuManager.Instance?.ActivateMenu<TwMainMenu>());
        queuedMenuDisplay.ShowMenus();
    }

    /// <summary>Loaded by any other way than the arcade's own, the scene loads again the arcade's way, with the race behind its menus.</summary>
    protected override void StartManager()
    {
        base.StartManager();
        if (TwMissionManager.Mission is null)
        {
            ArcadeFlow.ReturnToArcade();
            return;
        }

        MusicSource.Play();
    }
}
