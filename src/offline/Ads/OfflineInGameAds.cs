using System;
using Tarnwick.Ads;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Offline;

/// <summary>An in-game ad service that shows nothing and plays nothing. An audio ad is a line in the journal, and earns nothing.</summary>
public sealed class OfflineInGameAds : IGadsmeSdk
{
    private readonly Journal journal = new("in-game-ads");

    public event Action<GadsmeImpressionData>? ImpressionEvent;

    public void Init() => journal.Write("initialize");

    public void SetCamera(SceneCamera? camera)
    {
    }

    public void EnableInteractions(bool enable)
    {
    }

    public void PreloadAudioAd() => journal.Write("preload", "audio");

    public void StartAudioAd()
    {
        journal.Write("start", "audio");
        ImpressionEvent?.Invoke(new GadsmeImpressionData(new GadsmeAdFormat(IsAudio: true), 0, "USD"));
    }

    public void StopAudioAd() => journal.Write("stop", "audio");
}
