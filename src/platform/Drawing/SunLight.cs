using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Drawing;

/// <summary>
/// A directional light that shines along its +z. The first enabled one lights the world; without one there is only the sky.
/// </summary>
public sealed class SunLight : Component
{
    private static readonly List<SunLight> RunningList = [];

    [Authored] public Color Color = Color.Hex(0xFFF0D8);

    /// <summary>1 is a clear day.</summary>
    [Authored] public float Intensity = 1;

    [Authored] public bool CastsShadows = true;

    /// <summary>Metres from the camera up to which shadows are drawn. The shorter, the finer they are.</summary>
    [Authored] public float ShadowDistance = 70;

    static SunLight() => Statics.Track(typeof(SunLight));

    public static SunLight? Current => RunningList.Count > 0 ? RunningList[0] : null;

    /// <summary>The way the light travels.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => RunningList.Add(this);

    protected override void OnDisabled() => RunningList.Remove(this);
}
