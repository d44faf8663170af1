using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Camera;

/// <summary>The rig of the main camera: at most one controller of each type, one of them in charge, and their common target.</summary>
public class CameraInterface : Component
{
    [Authored] private bool isEnabled = true;
    [Authored] private Transform? target;

    private readonly Dictionary<CameraType, CameraController> cameraControllers = [];
    private CameraController? activeCamera;

    public SceneCamera Camera { get; private set; } = null!;

    public bool IsEnabled
    {
        get => isEnabled;
        set => SetEnabled(value);
    }

    public Transform? Target
    {
        get => target.OrNull();
        set => SetTarget(value);
    }

    [DisallowNull]
    public CameraController? ActiveCamera
    {
        get => activeCamera.OrNull();
        set => SetCamera(value);
    }

    public CameraType CameraType
    {
        get => ActiveCamera?.CameraType ?? CameraType.None;
        set => SetCameraByType(value);
    }

    /// <summary>Adopts the controllers among the camera's children and puts the third-person one in charge.</summary>
    public void Initialize()
    {
        Camera = Require<SceneCamera>();
        cameraControllers.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.Get<CameraController>() is { } controller)
            {
                Adopt(controller);
            }
        }

        SetCameraByType(CameraType.ThirdPerson);
    }

    public CameraController? GetCameraByType(CameraType type) => cameraControllers.GetValueOrDefault(type);

    /// <summary>Changes nothing when there is no controller of that type.</summary>
    public void SetCameraByType(CameraType type)
    {
        if (GetCameraByType(type) is { } controller)
        {
            SetCamera(controller);
        }
    }

    public void SetCamera(CameraController newCamera)
    {
        if (ActiveCamera is { } previous)
        {
            previous.SceneObject.Active = false;
            previous.OnCameraDeactivated();
        }

        activeCamera = newCamera;
        newCamera.SceneObject.Active = isEnabled;
        newCamera.OnCameraActivated();
    }

    /// <summary>Adds an inactive copy of a template in place of the controller of its type.</summary>
    public CameraController AddCameraController(CameraController template)
    {
        DestroyCameraController(template.CameraType);
        var controller = template.CreateCopy(Transform.Position, Transform.Rotation, Transform);
        Adopt(controller);
        return controller;
    }

    public void DestroyCameraController(CameraType type)
    {
        if (cameraControllers.Remove(type, out var controller))
        {
            controller.SceneObject.Destroy();
        }
    }

    public void SetEnabled(bool enabled)
    {
        isEnabled = enabled;
        ActiveCamera?.SceneObject.Active = enabled;
    }

    public void SetTarget(Transform? newTarget) => target = newTarget;

    private void Adopt(CameraController controller)
    {
        controller.CameraInterface = this;
        controller.SceneObject.Active = false;
        cameraControllers[controller.CameraType] = controller;
    }
}
