using System;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using ZozavadoDer;

namespace Orbel.Creatives;

/// <summary>
/// The camera of a shot in a level played through the pointer. It films from the eye of the level's camera, only turned and zoomed,
/// while the level's camera, no longer drawn, still casts the pointer's rays: a recorded finger keeps hitting what it hit. Seen
/// from one eye, a spot shows in the shot where its ray leads, whatever its distance, so the virtual pointer's images are moved
/// there and the finger stays on what it works.
/// </summary>
public sealed class ShotCamera : Component
{
    /// <summary>Degrees from the bottom edge to the top edge; a shot's timeline may change it.</summary>
    [Authored] public float fieldOfView = 30;

    /// <summary>
    /// Seconds in which the camera turns most of the way to the spot under the finger, never looking far past the level camera's view;
    /// 0 looks where the level's camera looks, turned by <see cref="turn"/>.
    /// </summary>
    [Authored] public float followSeconds;

    /// <summary>Degrees of pitch and yaw from the level camera's view, when not following.</summary>
    [Authored] public Vector2 turn;

    /// <summary>Of the shot's height, what the finger and where it carries something to fill at the most, when following.</summary>
    private const float CarryFill = 0.7f;

    private SceneCamera? _level;
    private SceneCamera? _own;
    private Vector2 _aim;
    private float _view;

    /// <summary>The camera that casts the pointer's rays while this one films.</summary>
    public SceneCamera? LevelCamera => _level;

    protected override void OnEnabled()
    {
        _own = Get<SceneCamera>()!;
        _level = Find.First<LevelDesigner>()?.GetMainCamera();
        if (_level is null || _level == _own)
        {
            _level = null;
            return;
        }

        (_own.Depth, _own.LayerMask, _own.Near, _own.Far, _own.IsMain) = (_level.Depth, _level.LayerMask, _level.Near, _level.Far, false);
        _level.Enabled = false;
        (_aim, _view) = Framing();
        Place(1);
    }

    protected override void OnDisabled()
    {
        if (_level.Exists())
        {
            _level.Enabled = true;
        }
    }

    protected override void OnLateFrame()
    {
        if (_level.Exists())
        {
            Place(followSeconds > 0 ? 1 - MathF.Exp(-Clock.Delta / followSeconds) : 1);
        }
    }

    /// <summary>Moves the camera to the level camera's eye and <paramref name="share"/> of the way to its aim, and the finger after it.</summary>
    private void Place(float share)
    {
        var (aim, view) = Framing();
        (_aim, _view) = (Vector2.Lerp(_aim, aim, share), float.Lerp(_view, view, share));
        _own!.FieldOfView = _view;
        Transform.SetPose(_level!.Transform.Position, _level.Transform.Rotation * Rotations.Euler(_aim.X, _aim.Y, 0));
        if (Find.First<VirtualPointer>() is { } pointer)
        {
            var seen = Seen(pointer.Transform.Position.XY());
            foreach (var image in (ReadOnlySpan<SceneObject>)[pointer.pointer, pointer.pressed])
            {
                image.Transform.Position = new Vector3(seen, image.Transform.Position.Z);
            }
        }
    }

    /// <summary>Where a point of the level camera's picture shows in this camera's.</summary>
    private Vector2 Seen(Vector2 screenPoint)
    {
        var ray = _level!.RayThrough(screenPoint);
        return _own!.WorldToScreen(_level.Transform.Position + (ray.Direction * 10)).XY();
    }

    /// <summary>
    /// Where the shot looks and its view in degrees. Following, it looks at the spot under the finger, and while the finger carries
    /// something it looks between the finger and the nearest place it can go, widening the view until both fit; it looks no further
    /// out of the level camera's view than half its own, so that what the player sees at the edge may still come to the middle.
    /// </summary>
    private (Vector2 Aim, float View) Framing()
    {
        if (followSeconds <= 0 || Find.First<VirtualPointer>() is not { } pointer)
        {
            return (turn, fieldOfView);
        }

        var finger = pointer.Transform.Position.XY();
        var (aim, view) = (Angles(finger), fieldOfView);
        if (CarryDestination(finger) is { } destination)
        {
            var goal = Angles(destination);
            aim = (aim + goal) / 2;
            var span = Vector2.Abs(goal - Angles(finger)) / 2 / CarryFill;
            view = float.Max(view, 2 * float.Max(span.X, VerticalDegrees(span.Y)));
        }

        view = float.Min(view, _level!.FieldOfView);
        var margin = Vector2.Max(Maths.ToDegrees * (HalfAngles(_level.FieldOfView) - (HalfAngles(view) / 2)), Vector2.Zero);
        return (Vector2.Clamp(aim, -margin, margin), view);
    }

    /// <summary>Pitch and yaw in degrees from the level camera's view to a point of its picture.</summary>
    private Vector2 Angles(Vector2 screenPoint)
    {
        var local = Vector3.Transform(_level!.RayThrough(screenPoint).Direction, Quaternion.Inverse(_level.Transform.Rotation));
        var (yaw, pitch) = (MathF.Atan2(local.X, local.Z), -MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()));
        return Maths.ToDegrees * new Vector2(pitch, yaw);
    }

    /// <summary>The level camera's picture point of the free drop target nearest the finger, while an item is carried.</summary>
    private Vector2? CarryDestination(Vector2 finger)
    {
        Vector2? nearest = null;
        foreach (var action in Find.All<ActionDragDrop>())
        {
            foreach (var target in action.IsRunning() && action.held is { } item ? item.dropTargets : [])
            {
                var seen = _level!.WorldToScreen(target.Position).XY();
                if (target.OrNull()?.Get<Collider>() is { Enabled: true }
                    && (nearest is null || Vector2.Distance(seen, finger) < Vector2.Distance(nearest.Value, finger)))
                {
                    nearest = seen;
                }
            }
        }

        return nearest;
    }

    /// <summary>The vertical half angle, in degrees, of a view whose horizontal half angle is <paramref name="horizontal"/>.</summary>
    private float VerticalDegrees(float horizontal) =>
        Maths.ToDegrees * MathF.Atan(MathF.Tan(horizontal * Maths.ToRadians) / _own!.Aspect);

    /// <summary>Half the angles of a view, in radians: pitch (vertical) first and yaw (horizontal) second, as the aim holds them.</summary>
    private Vector2 HalfAngles(float verticalDegrees)
    {
        var half = verticalDegrees * Maths.ToRadians / 2;
        return new Vector2(half, MathF.Atan(MathF.Tan(half) * _own!.Aspect));
    }
}
