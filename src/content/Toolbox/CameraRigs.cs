using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Content.Toolbox;

/// <summary>Mounts that keep the camera of a still scene gently moving.</summary>
internal static class CameraRigs
{
    /// <summary>A child that swings so many degrees to either side, there and back in that time, for ever.</summary>
    public static SceneObject AddDriftingRig(this SceneEntity parent, float degrees, float seconds, bool usesRealTime = false)
    {
        var swing = new Vector3(0, degrees, 0);
        var drift = new MotionClip("Drift", PlayWrap.Loop)
            .Animate("", Properties.LocalEuler, Ease.InOut, (0, -swing), (seconds / 2, swing), (seconds, -swing));
        var rig = parent.AddChild("Camera rig");
        rig.Add<ClipPlayer>(player => (player.DefaultClip, player.PlayOnEnable, player.UsesRealTime) = (drift, true, usesRealTime));
        return rig;
    }
}
