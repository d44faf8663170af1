using System;
using System.Numerics;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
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

    private SceneCamera? _level;
    private SceneCamera? _own;
    private Vector2 _aim;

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
        _aim = followSeconds > 0 ? AimAtPointer() : turn;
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
        _aim = Vector2.Lerp(_aim, followSeconds > 0 ? AimAtPointer() : turn, share);
        _own!.FieldOfView = fieldOfView;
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
    /// Pitch and yaw from the level camera to the spot under the finger, kept so that the shot looks no further out of the level
    /// camera's view than half its own: what the player sees at the edge may still come to the middle.
    /// </summary>
    private Vector2 AimAtPointer()
    {
        var pointer = Find.First<VirtualPointer>();
        if (pointer is null)
        {
            return turn;
        }

        var local = Vector3.Transform(_level!.RayThrough(pointer.Transform.Position.XY()).Direction, Quaternion.Inverse(_level.Transform.Rotation));
        var (yaw, pitch) = (MathF.Atan2(local.X, local.Z), -MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()));
        var margin = HalfAngles(_level.FieldOfView) - (HalfAngles(fieldOfView) / 2);
        return new Vector2(
            Maths.ToDegrees * Math.Clamp(pitch, -Math.Max(margin.Y, 0), Math.Max(margin.Y, 0)),
            Maths.ToDegrees * Math.Clamp(yaw, -Math.Max(margin.X, 0), Math.Max(margin.X, 0)));
    }

    /// <summary>Half the horizontal and vertical angles of a view, in radians.</summary>
    private Vector2 HalfAngles(float verticalDegrees)
    {
        var half = verticalDegrees * Maths.ToRadians / 2;
        return new Vector2(MathF.Atan(MathF.Tan(half) * _own!.Aspect), half);
    }
}
