using BrontalEngine.Ads;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Core.Managers;

/// <summary>Switches on the device's sensors for a scene, and reads the key that stands for "continue".</summary>
public class InputManager : Manager<InputManager>
{
    public const Key ContinueKey = Key.Space;

    public override bool IsPersistentManager => false;

    /// <summary>The key was released in this frame, and not over a full-screen ad.</summary>
    public static bool IsContinuePressed() => Inputs.Keys.WentUp(ContinueKey) && AdManager.Instance?.IsShowingFullScreenAd != true;

    protected override void AwakeManager()
    {
        base.AwakeManager();
        Device.IsGyroscopeOn = true;
        Device.IsMultiTouchOn = true;
    }

    protected override void OnAppQuit() => Device.IsGyroscopeOn = false;
}
