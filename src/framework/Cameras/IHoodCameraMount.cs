using Tarnwick.Platform;

namespace BrontalEngine.Camera.CameraControllers;

/// <summary>A component on a car's root that knows where the hood view sits.</summary>
public interface IHoodCameraMount
{
    Transform? HoodCameraTransform { get; }
}
