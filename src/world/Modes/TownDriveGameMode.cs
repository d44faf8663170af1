using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Hud;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.ChunkDefault;
using Tarnwick.Players;

namespace Tarnwick.OpenWorld.Modes;

/// <summary>Free drive in the town: nothing to win, no rivals, traffic to meet. Pause and the driving controls are as in a match.</summary>
public sealed class TownDriveGameMode : ChunkDefaultGameMode
{
    public override string GetKeyPrefix() => "TheCity";

    /// <summary>The player stands at the start before the chunks load, so that they load around it.</summary>
    protected override void AwakeGameMode()
    {
        WorldManager.Instance.AddPlayer<TwPlayer>(SpawnPoints.Length > 0 ? SpawnPoints[0] : Transform);
        base.AwakeGameMode();
    }

    protected override void OnChunksLoaded()
    {
        base.OnChunksLoaded();
        HudManager.Instance.ActivateHudPart<MainHudPart>();
    }

    protected override void UpdateGameMode()
    {
        base.UpdateGameMode();
        if (AreChunksLoaded && BackKey.WasReleased && MenuManager.Instance is { ActiveMenu: null } menus)
        {
            menus.ActivatePauseMenu();
        }
    }
}
