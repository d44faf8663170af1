using Tarnwick.Gameplay.GameModes.ChunkDefault;
using Tarnwick.Players;

namespace Tarnwick.OpenWorld.Modes;

/// <summary>Free drive in the town: nothing to win, no rivals, traffic to meet.</summary>
public sealed class TownDriveGameMode : ChunkDefaultGameMode
{
    public override string GetKeyPrefix() => "TheCity";

    /// <summary>The player stands at the start before the chunks load, so that they load around it.</summary>
    protected override void AwakeGameMode()
    {
        var start = SpawnPoints.Length > 0 ? SpawnPoints[0] : Transform;
        BrontalEngine.Core.Managers.WorldManager.Instance.AddPlayer<TwPlayer>(start);
        base.AwakeGameMode();
    }
}
