using BrontalEngine.Gui.Hud;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;

namespace Tarnwick.Gameplay.GameModes.ChunkDefault;

/// <summary>
/// The base of free drive in the streamed city: the player's car appears once the chunks around the start have loaded, and then
/// the player just drives.
/// </summary>
public abstract class ChunkDefaultGameMode : TwGameMode
{
    protected bool areChunksLoaded;

    public bool AreChunksLoaded => areChunksLoaded;

    /// <summary>Lays out a chain of waypoints at the centres of raster cells, named "0", "1" and on, under "Waypoints".</summary>
    public Transform SetupWaypoints(System.Numerics.Vector2[] positions)
    {
        var waypoints = AddChild("Waypoints");
        var level = ChunkStreamingManager.Instance.Level;
        for (var i = 0; i < positions.Length; i++)
        {
            waypoints.AddChild($"{i}").Transform.Position = level.GetWorldPosition(positions[i]);
        }

        return waypoints.Transform;
    }

    /// <summary>Waits for the chunks around the start, since the player's car is spawned only once they have loaded.</summary>
    protected override void AwakeGameMode()
    {
        base.AwakeGameMode();
        ChunkStreamingManager.Instance.OnChunksLoaded += OnChunksLoaded;
    }

    protected override void UpdateGameMode()
    {
        if (areChunksLoaded)
        {
            base.UpdateGameMode();
        }
    }

    /// <summary>Once: the car is spawned for the main player, who must exist already.</summary>
    protected virtual void OnChunksLoaded()
    {
        ChunkStreamingManager.Instance.OnChunksLoaded -= OnChunksLoaded;
        SpawnPlayerCar();
        areChunksLoaded = true;
        HudManager.Instance.IsHudEnabled = true;
    }
}
