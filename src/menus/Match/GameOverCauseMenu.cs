using System.Collections.Generic;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Menus;

/// <summary>Tells the player why they were disqualified, and closes by itself. The match goes on to its result when it does.</summary>
public sealed class GameOverCauseMenu : Menu
{
    /// <summary>Seconds of game time.</summary>
    private const float DisplayTime = 3;

    [Authored] public Transform CauseRearWheelsGone = null!;

    public override void OnStacked()
    {
        base.OnStacked();
        var cause = GameModeManager.Instance.GetGameMode<DerbyGameMode>()?.GameOverCause ?? GameOverCause.None;
        Log.Info($"Game over cause: {cause}");
        if (cause == GameOverCause.PlayerRearWheelsGone)
        {
            ShowRearWheelsGone();
        }
    }

    public void ShowRearWheelsGone()
    {
        CauseRearWheelsGone.SceneObject.Active = true;
        StartDelayedClose();
    }

    public void StartDelayedClose() => Run(UpdateDelayedClose());

    private IEnumerator<Wait> UpdateDelayedClose()
    {
        yield return Wait.Seconds(DisplayTime);

        // Popping an empty stack would open the pause menu.
        if (IsStacked)
        {
            MenuManager.Instance.DeactivateMenu();
        }
    }
}
