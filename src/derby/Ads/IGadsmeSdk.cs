using System;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Ads;

/// <summary>What the game needs of the service that shows ads inside the game's world and plays audio ads.</summary>
public interface IGadsmeSdk
{
    event Action<GadsmeImpressionData>? ImpressionEvent;

    void Init();

    void SetCamera(SceneCamera? camera);

    void EnableInteractions(bool enable);

    void PreloadAudioAd();

    void StartAudioAd();

    void StopAudioAd();
}

/// <summary>One showing of an in-game ad, and what it earned.</summary>
public readonly record struct GadsmeImpressionData(GadsmeAdFormat adFormat, double netRevenue, string currency);

/// <summary>The kind of an in-game ad.</summary>
public readonly record struct GadsmeAdFormat(bool IsAudio);
