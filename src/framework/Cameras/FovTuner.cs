using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Camera;

/// <summary>Widens the view of the camera on its object as the followed body speeds up.</summary>
public sealed class FovTuner : Component
{
    private const float KmhPerMs = 3.6f;
    private const float MphPerMs = 2.237f;

    [Authored] public float MinimumFov = 60;
    [Authored] public float MaximumFov = 80;

    /// <summary>The speed from which the view widens.</summary>
    [Authored] public float KmhLowerLimit = 75;

    [Authored] public float FovPerKmh = 0.3f;

    /// <summary>The share of the remaining way covered in a second.</summary>
    [Authored] public float LerpSpeed = 0.5f;

    [Authored] private Transform? target;
    [Authored] private Body? targetRigidbody;
    private SceneCamera thisCamera = null!;

    public Transform? Target
    {
        get => target;
        set => SetTarget(value);
    }

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        targetRigidbody = newTarget?.Get<Body>();
    }

    /// <summary>Motion along the target's own up axis does not count.</summary>
    public float GetSpeedMs() => targetRigidbody.Exists() ? targetRigidbody.Velocity.OnPlane(targetRigidbody.Transform.Up).Length() : 0;

    public float GetSpeedKmh() => GetSpeedMs() * KmhPerMs;

    public float GetSpeedMph() => GetSpeedMs() * MphPerMs;

    protected override void OnWake() => thisCamera = Require<SceneCamera>();

    protected override void OnFrame()
    {
        if (target.Exists())
        {
            var wanted = MinimumFov + ((GetSpeedKmh() - KmhLowerLimit) * FovPerKmh);
            thisCamera.FieldOfView = Maths.Clamp(
                Maths.Mix(thisCamera.FieldOfView, wanted, Clock.Delta * LerpSpeed), MinimumFov, MaximumFov);
        }
    }
}
