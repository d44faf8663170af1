using Tarnwick.Platform;

namespace Tarnwick.Ads;

/// <summary>Keeps the in-game ad service's displays hidden until the service shows them.</summary>
public sealed class GadsmeAdCanvas : Component
{
    [Authored] public SceneObject? rootAudioAd;
    [Authored] public SceneObject? rootBanner;

    protected override void OnWake()
    {
        rootAudioAd?.Active = false;
        rootBanner?.Active = false;
    }
}
