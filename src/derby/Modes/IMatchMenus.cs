using BrontalEngine.Gui.Menus;

namespace Tarnwick.Gameplay.GameModes.Derby;

/// <summary>The menus that a match opens. The game's menu manager implements it.</summary>
public interface IMatchMenus
{
    /// <summary>Null when the scene has no such menu.</summary>
    Menu? ActivateGameOverCauseMenu();

    /// <summary>The result of a match that no career judges. Null when the scene has no such menu.</summary>
    Menu? ActivateGameOverMenu();
}
