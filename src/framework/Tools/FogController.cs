/*
 * Copies the authored fog fields into the current atmosphere on the first frame and keeps its
 * other settings; later changes to the fields need another call to SetFog.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Tools;

/// <summary>Applies its fog to the scene when it starts.</summary>
public sealed class FogController : Component
{
    [Authored] public bool IsFogActive;
    [Authored] public Color FogColor;
    [Authored] public FogMode FogMode;
    [Authored] public float FogStartDistance;
    [Authored] public float FogEndDistance;

    public void SetFog() =>
        Atmosphere.Current = Atmosphere.Current with { Fog = new Fog(IsFogActive, FogColor, FogMode, FogStartDistance, FogEndDistance) };

    protected override void OnFirstFrame() => SetFog();
}
