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

    /// <summary>Seconds of game time left before the menu closes; below 0 while no close is pending.</summary>
    private float remainingTime = -1;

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

    public void StartDelayedClose()
    {
        remainingTime = DisplayTime;
        Run(UpdateDelayedClose());
    }

    /// <summary>A menu over it hides it, which ends its routine; the wait goes on where it stopped.</summary>
    protected override void OnEnabled()
    {
        if (remainingTime >= 0 && IsStacked)
        {
            Run(UpdateDelayedClose());
        }
    }

    /// <summary>It closes itself only, once it is on top again, and never pops a menu that has covered it.</summary>
    private IEnumerator<Wait> UpdateDelayedClose()
    {
        while (remainingTime > 0)
        {
            yield return Wait.NextFrame;
            remainingTime -= Clock.Delta;
        }

        while (IsStacked && !HasFocus)
        {
            yield return Wait.NextFrame;
        }

        remainingTime = -1;
        Close();
    }
}
