/*
 * On each scene change, finds the main camera, gives it a rig and fits its viewport to the render
 * area. Later changes of that area arrive through a static event, which is held from AwakeManager
 * to DestroyManager.
 */
using BrontalEngine.Core;
using BrontalEngine.Core.Managers;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace BrontalEngine.Camera;

/// <summary>Puts the rig on the scene's main camera and keeps the camera's viewport on the render area.</summary>
public class CameraManager : Manager<CameraManager>
{
    public override bool IsPersistentManager => false;

    /// <summary>Null in a scene without a main camera.</summary>
    public CameraInterface? CameraInterface { get; private set; }

    public void ConfigureDefaultCamera()
    {
        CameraInterface = SceneCamera.Main?.SceneObject.GetOrAdd<CameraInterface>();
        if (CameraInterface is null)
        {
            BoDebug.LogError("Could not create the main camera interface because no main camera could be found.");
            return;
        }

        // Has to come before the viewport update, because it sets the Camera that the update
        // writes to.
        CameraInterface.Initialize();
        UpdateRenderArea(CameraInterface);
    }

    public void UpdateRenderArea()
    {
        if (CameraInterface.Exists())
        {
            UpdateRenderArea(CameraInterface);
        }
    }

    /// <summary>
    /// Without a graphics manager the viewport falls back to the unit rectangle.
    /// </summary>
    public void UpdateRenderArea(CameraInterface cameraInterface) =>
        cameraInterface.Camera.Viewport = GraphicsManager.Instance?.GetRenderArea() ?? Rect.Unit;

    protected override void AwakeManager() => GraphicsManager.OnRenderAreaChanged += UpdateRenderArea;

    /// <summary>
    /// The event is static, so a handler left subscribed would keep this manager reachable and
    /// still be called after its end.
    /// </summary>
    protected override void DestroyManager() => GraphicsManager.OnRenderAreaChanged -= UpdateRenderArea;

    protected override void OnSceneChanged() => ConfigureDefaultCamera();
}
