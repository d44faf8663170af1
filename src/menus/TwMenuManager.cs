using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;

namespace Tarnwick.Management;

/// <summary>The game's menu stack, through which the layers below open its menus.</summary>
public sealed class TwMenuManager : MenuManager, IMatchMenus
{
    /// <summary>Null in a scene that has no menus of the game.</summary>
    public static new TwMenuManager? Instance => MenuManager.Instance as TwMenuManager;

    public Menu? ActivateGameOverCauseMenu() => ActivateMenu<GameOverCauseMenu>();
}
