using Tarnwick.Platform;

namespace BrontalEngine.Camera.CameraControllers;

/// <summary>The hood view of the car that the target is a child of; without a hood mount, the view from the target itself.</summary>
public class CarFirstPersonCamera : CameraController
{
    public Transform? HoodTransform { get; private set; }

    public override void OnCameraActivated() => HoodTransform = Target?.Parent?.Get<IHoodCameraMount>()?.HoodCameraTransform;

    protected override void OnLateFrame()
    {
        if (Target is { } target)
        {
            var source = HoodTransform.OrNull() ?? target;
            CameraTransform.SetPose(source.Position, source.Rotation);
        }
    }
}
