using System.Collections.Generic;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;

namespace Tarnwick.Gameplay.GameModes.Derby.Endless;

/// <summary>The menus of an endless match. The game's menu manager implements it.</summary>
public interface IEndlessMenus
{
    /// <summary>The pages that explain the mode. Null when the scene has no such menu.</summary>
    Menu? ActivateEndlessTutorialMenu();

    /// <summary>The skip button over a cutscene; <paramref name="onSkip"/> is called when it is pressed.</summary>
    Menu? ActivateCutsceneControlMenu(System.Action onSkip);

    /// <summary>Closes the skip button's menu when it is on top.</summary>
    void DeactivateCutsceneControlMenu();

    /// <param name="previousScore">The total before this wave's bonus.</param>
    Menu? ShowEndlessWaveResult(int previousScore, EndlessWaveResult result, List<ScoreMultiplier> multipliers);

    /// <param name="bestScore">The best final score before this one.</param>
    Menu? ShowEndlessGameOver(DerbyGameMode.PlayerRewards rewards, int waveReached, int score, int bestScore);
}
