using BrontalEngine.Gui.Components;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Streaming;

/// <summary>Covers the town with a progress bar until the streamer first has nothing pending, then removes itself.</summary>
public sealed class ChunkStreamingLoadingScreen : Component
{
    [Authored] public Transform? LoadingScreenRoot;
    [Authored] public Bar? BarFill;

    /// <summary>Where the bar starts, as a share.</summary>
    [Authored] public float loadingProgressOffset = 0.25f;

    private bool csmStarted;
    private int target;

    protected override void OnWake()
    {
        ChunkStreamingManager.Instance.OnChunksLoaded += OnChunksLoaded;
        BarFill?.Progress = loadingProgressOffset;
    }

    /// <summary>The first pending count is the whole way; a count that grows past it pulls the bar back.</summary>
    protected override void OnFrame()
    {
        if (BarFill is null || ChunkStreamingManager.Instance is not { } streamer)
        {
            return;
        }

        var pending = streamer.PendingChunkSpawns.Count;
        if (pending == 0)
        {
            return;
        }

        if (!csmStarted)
        {
            (csmStarted, target) = (true, pending);
        }

        BarFill.Progress = loadingProgressOffset + ((1 - loadingProgressOffset) * (1 - ((float)pending / target)));
    }

    protected override void OnDestruction()
    {
        if (ChunkStreamingManager.Instance is { } streamer)
        {
            streamer.OnChunksLoaded -= OnChunksLoaded;
        }
    }

    private void OnChunksLoaded()
    {
        ChunkStreamingManager.Instance.OnChunksLoaded -= OnChunksLoaded;
        LoadingScreenRoot?.SceneObject.Destroy();
        Enabled = false;
        SceneObject.Destroy();
    }
}
