using System;
using System.Numerics;
using BrontalEngine.Gui.Components;
using Tarnwick.Platform;

namespace Tarnwick.Gui.Hud.Components;

/// <summary>
/// A wheel turned by dragging round its middle: from -1 (full left) to 1 (full right). Each press starts from where the finger lands,
/// and a released wheel turns back to the middle.
/// </summary>
public sealed class SteeringWheel : GuiComponent
{
    /// <summary>Below this length a drag vector points nowhere.</summary>
    private const float Shortest = 0.00001f;

    private const float NearFullLock = 0.9f;

    [Authored] public bool returnOnRelease = true;

    /// <summary>Fractions of the way back to the middle, a second.</summary>
    [Authored] public float returnSpeed = 6;

    /// <summary>Degrees of drag, and of the picture's turn, at full lock.</summary>
    [Authored] public float maxWheelRotation = 90;

    /// <summary>The wheel's middle on the screen: pixels, and its depth.</summary>
    public Vector3 centerPosition;

    public Vector3 centerToStart, centerToCurrent, inputPositionStart;

    /// <summary>Degrees, clockwise positive.</summary>
    public float angle, prevAngle;

    private float steeringAngle;

    public float SteeringAngle
    {
        get => steeringAngle;
        set
        {
            steeringAngle = Maths.Clamp(value, -1, 1);
            UpdateSteeringWheel();
        }
    }

    /// <summary>A right turn turns the picture clockwise.</summary>
    public void UpdateSteeringWheel() => Transform.LocalRotation = Rotations.Around(Vector3.UnitZ, -steeringAngle * maxWheelRotation);

    public override void PressDown(Vector3 position)
    {
        base.PressDown(position);
        centerPosition = GuiCamera.WorldToScreen(Bounds.Center);
        inputPositionStart = position;
    }

    public override void UpdatePressedDown(Vector3 position)
    {
        UpdateAngle(position);
        if ((angle > maxWheelRotation || SignOf(angle) != SignOf(prevAngle)) && MathF.Abs(steeringAngle) > NearFullLock)
        {
            // Past full lock the start point goes along, so that the wheel follows back at once.
            var turned = Rotations.Around(Vector3.UnitZ, maxWheelRotation * SignOf(prevAngle)).Rotate(centerToCurrent);
            inputPositionStart = centerPosition + turned;
            UpdateAngle(position);
        }

        SteeringAngle = angle / maxWheelRotation;
        prevAngle = angle;
    }

    /// <summary>
    /// The signed angle from where the press began to <paramref name="position"/>, seen from the middle. Measured in the screen's plane:
    /// the middle's depth is no part of a drag.
    /// </summary>
    public void UpdateAngle(Vector3 position)
    {
        centerToStart = Direction(inputPositionStart - centerPosition);
        centerToCurrent = Direction(position - centerPosition);
        var cosine = Maths.Clamp(Vector3.Dot(centerToStart, centerToCurrent), -1, 1);
        var unsigned = centerToStart == Vector3.Zero || centerToCurrent == Vector3.Zero ? 0 : MathF.Acos(cosine) * Maths.ToDegrees;
        var clockwise = (centerToCurrent.Y * centerToStart.X) - (centerToCurrent.X * centerToStart.Y) < 0;
        angle = clockwise ? unsigned : -unsigned;
    }

    protected override void UpdateComponent()
    {
        if (!IsDown && returnOnRelease)
        {
            SteeringAngle = steeringAngle - (steeringAngle * Maths.Clamp01(Clock.Delta * returnSpeed));
        }
    }

    private static float SignOf(float value) => value >= 0 ? 1 : -1;

    private static Vector3 Direction(Vector3 offset)
    {
        var flat = offset with { Z = 0 };
        return flat.Length() < Shortest ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
