using Tarnwick.Platform;

namespace BrontalEngine.Camera;

public enum CameraType
{
    None,
    FirstPerson,
    ThirdPerson,
}

/// <summary>One way of steering the main camera. It sits on a child of the camera, which is active only while it is in charge.</summary>
public class CameraController : Component
{
    [Authored] public CameraType CameraType;

    public CameraInterface CameraInterface { get; set; } = null!;

    /// <summary>Null also until the controller belongs to an interface.</summary>
    public Transform? Target
    {
        get => CameraInterface?.Target;
        set => CameraInterface.Target = value;
    }

    public Transform CameraTransform => CameraInterface.Transform;

    public virtual void OnCameraActivated()
    {
    }

    public virtual void OnCameraDeactivated()
    {
    }

    public virtual void OnTargetChanged()
    {
    }
}
