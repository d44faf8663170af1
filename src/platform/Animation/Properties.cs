/*
 * Pairs a getter and a setter with a rule for blending two values, which is what Keyframes needs
 * to animate a member of an entity. Keyframes blends neighbouring keys into a sample, blends that
 * with the value it reads if the weight is below 1, then writes the result. One instance can serve
 * many clips and targets, so its delegates should work on the target handed to them and capture
 * none.
 */
using System;
using System.Numerics;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// The usual animated properties, and the means to declare more: <c>Properties.Number&lt;Face&gt;(f => f.Jaw, (f, v) => f.Jaw = v)</c>.
/// </summary>
public static class Properties
{
    public static readonly AnimatedProperty<Transform, Vector3> Position = Vector<Transform>(t => t.Position, (t, v) => t.Position = v);
    public static readonly AnimatedProperty<Transform, Vector3> LocalPosition =
        Vector<Transform>(t => t.LocalPosition, (t, v) => t.LocalPosition = v);
    public static readonly AnimatedProperty<Transform, Vector3> LocalScale =
        Vector<Transform>(t => t.LocalScale, (t, v) => t.LocalScale = v);

    /// <summary>Turns the shortest way.</summary>
    public static readonly AnimatedProperty<Transform, Quaternion> Rotation =
        new(t => t.Rotation, (t, v) => t.Rotation = v, Quaternion.Slerp);

    /// <inheritdoc cref="Rotation"/>
    public static readonly AnimatedProperty<Transform, Quaternion> LocalRotation =
        new(t => t.LocalRotation, (t, v) => t.LocalRotation = v, Quaternion.Slerp);

    /// <summary>Degrees, blended as plain numbers: 0 to 720 turns twice.</summary>
    public static readonly AnimatedProperty<Transform, Vector3> LocalEuler =
        Vector<Transform>(t => t.LocalEuler, (t, v) => t.LocalEuler = v);

    /// <summary>
    /// A clip's path leads to a Transform, from which TargetOn looks for the UiRect on the same
    /// object; if there is none, the channel is skipped.
    /// </summary>
    public static readonly AnimatedProperty<UiRect, Vector2> AnchoredPosition =
        Point<UiRect>(r => r.AnchoredPosition, (r, v) => r.AnchoredPosition = v);
    public static readonly AnimatedProperty<UiGroup, float> GroupAlpha = Number<UiGroup>(g => g.Alpha, (g, v) => g.Alpha = v);
    public static readonly AnimatedProperty<UiGraphic, float> GraphicAlpha = Number<UiGraphic>(g => g.Alpha, (g, v) => g.Alpha = v);
    public static readonly AnimatedProperty<UiGraphic, Color> GraphicColor = Tint<UiGraphic>(g => g.Color, (g, v) => g.Color = v);

    /// <summary>
    /// float.Lerp does not clamp, so an ease that runs past 1 carries the value past its key: from
    /// 0 to 10, an eased progress of 1.1 gives 11.
    /// </summary>
    public static AnimatedProperty<T, float> Number<T>(Func<T, float> read, Action<T, float> write)
    where T : Entity => new(read, write, float.Lerp);

    public static AnimatedProperty<T, Vector2> Point<T>(Func<T, Vector2> read, Action<T, Vector2> write) where T : Entity =>
        new(read, write, Vector2.Lerp);

    /// <summary>
    /// Blends each component by itself, so angles from 350 to 10 pass through 180 instead of
    /// crossing 0.
    /// </summary>
    public static AnimatedProperty<T, Vector3> Vector<T>(Func<T, Vector3> read, Action<T, Vector3> write) where T : Entity =>
        new(read, write, Vector3.Lerp);

    public static AnimatedProperty<T, Color> Tint<T>(Func<T, Color> read, Action<T, Color> write)
    where T : Entity => new(read, write, Color.Mix);

    /// <summary>Keeps each value until the next is reached: for flags, texts and sprites.</summary>
    public static AnimatedProperty<T, TValue> Stepped<T, TValue>(Func<T, TValue> read, Action<T, TValue> write) where T : Entity =>
        new(read, write, static (from, to, t) => t < 1 ? from : to);
}
