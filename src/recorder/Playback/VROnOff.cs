using Tarnwick.Platform;

namespace Clipmason.core;

/// <summary>Chooses between a headset camera and a plain one; this build has no headset, so it does nothing.</summary>
public sealed class VROnOff : Component
{
    public enum OnOff
    {
        UseNoVrCamera = 0,
        UseVrCamera = 1,
        DoNothing = 2,
    }

    [Authored] public SceneObject? m_NonVRCamera;
    [Authored] public SceneObject? m_VrCamera;
    [Authored] public OnOff m_VROnOrOff = OnOff.DoNothing;
}
