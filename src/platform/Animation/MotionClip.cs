using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// Keyed properties of an object and its descendants. It names them by path, so one clip serves any number of objects:
/// <c>new MotionClip("Wave").Animate("Arm", Properties.LocalEuler, Ease.InOut, (0, down), (0.5f, up))</c>.
/// </summary>
public sealed class MotionClip : Asset
{
    private readonly List<(string Path, Keyframes Keys)> channels = [];

    public MotionClip(string name, PlayWrap wrap = PlayWrap.None)
    {
        Rename(name);
        Wrap = wrap;
    }

    public PlayWrap Wrap { get; }

    /// <summary>Seconds. It grows to take in every key.</summary>
    public float Length { get; set; }

    /// <param name="path">From the animated object; empty for that object itself. A missing object is skipped.</param>
    /// <param name="ease">Shapes the way from each key to the next; null is linear.</param>
    public MotionClip Animate<TTarget, TValue>(
        string path, AnimatedProperty<TTarget, TValue> property, Curve? ease, params (
            float Time, TValue Value)[] keys) where TTarget : Entity
    {
        channels.Add((path, new Keyframes<TTarget, TValue>(property, ease, keys)));
        Length = Math.Max(Length, channels[^1].Keys.EndTime);
        return this;
    }

    /// <summary>Poses an object as at a moment of the clip. A weight below 1 blends with the pose that it has.</summary>
    public void Apply(Transform root, float time, float weight = 1)
    {
        time = Wrap == PlayWrap.Loop && Length > 0 ? Maths.Wrap(time, Length) : time;
        foreach (var (path, keys) in channels)
        {
            if (keys.TargetOn(path.Length == 0 ? root : root.Child(path)) is { } target)
            {
                keys.Apply(target, time, weight);
            }
        }
    }
}
