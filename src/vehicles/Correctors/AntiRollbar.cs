using System;
using Tarnwick.Platform;
using Tarnwick.Platform.Physics;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Correctors;

/// <summary>Couples the wheels of one axle: it pushes the two sides against each other by the difference of their extensions.</summary>
public sealed class AntiRollbar : Component
{
    [Authored] public WheelCollider WheelL = null!;
    [Authored] public WheelCollider WheelR = null!;

    /// <summary>Newtons at full ratio.</summary>
    [Authored] public float AntiRoll = 5000;

    [Authored] public float AntiRollFactor = 1;

    /// <summary>0.5 is a linear response; less is softer at first, more is harder.</summary>
    [Authored] public float AntiRollBias = 0.5f;

    /// <summary>The force of a wheel in the air: 0 drops it, 1 applies it at the centre of mass, 2 at the wheel.</summary>
    [Authored] public int StrictMode;

    private Body body = null!;
    private float m_extensionL;
    private float m_extensionR;
    private float m_antiRollForce;
    private float m_antiRollRatio;

    public static float Bias(float x, float bias) =>
        Maths.Sign(x) * (bias <= 0.5f ? RawBias(MathF.Abs(x), bias) : 1 - RawBias(1 - MathF.Abs(x), 1 - bias));

    public float getExtensionL() => m_extensionL;

    public float getExtensionR() => m_extensionR;

    public float getAntiRollForce() => m_antiRollForce;

    public float getAntiRollRatio() => m_antiRollRatio;

    public float getAntiRollTravel() => m_extensionL - m_extensionR;

    protected override void OnWake() => body = Require<Body>();

    protected override void OnPhysicsStep()
    {
        (m_extensionL, m_extensionR) = (ExtensionOf(WheelL), ExtensionOf(WheelR));
        m_antiRollRatio = Bias(getAntiRollTravel(), AntiRollBias);
        m_antiRollForce = m_antiRollRatio * AntiRoll * AntiRollFactor;
        Push(WheelL, -m_antiRollForce);
        Push(WheelR, m_antiRollForce);
    }

    private static float RawBias(float x, float bias) => x <= 0 ? 0 : x >= 1 ? 1 : bias <= 0 ? 0 : MathF.Pow(x, -MathF.Log2(bias));

    /// <summary>0 compressed to 1 extended.</summary>
    private static float ExtensionOf(WheelCollider wheel) =>
        wheel.IsGrounded ? (-wheel.Transform.PointToLocal(wheel.Ground.Point).Y - wheel.Radius) / wheel.Travel : 1;

    private void Push(WheelCollider wheel, float newtons)
    {
        if (wheel.IsGrounded || StrictMode == 2)
        {
            body.PushAt(wheel.Transform.Up * newtons, wheel.Transform.Position);
        }
        else if (StrictMode == 1)
        {
            body.Push(wheel.Transform.Up * newtons);
        }
    }
}
