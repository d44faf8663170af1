using BrontalEngine.Gameplay.GameModes;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Modes;

/// <summary>Starts the town's own mode when its scene opens: free drive is no mission, so no mission brings a mode.</summary>
public sealed class TownDriveStarter : Component
{
    [Authored] public GameMode Mode = null!;

    protected override void OnFirstFrame()
    {
        if (GameModeManager.Instance.GameMode is null)
        {
            GameModeManager.Instance.SetGameMode(Mode, autoStart: true);
        }
    }
}
