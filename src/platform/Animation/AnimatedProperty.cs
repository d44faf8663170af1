using System;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// Something that tweens, clips and timelines can move: how to read it, write it and blend two of its values (unclamped).
/// Keep each in a static field, because tweens tell properties apart by identity. <see cref="Properties"/> has the usual ones.
/// </summary>
public sealed class AnimatedProperty<TTarget, TValue>(
    Func<TTarget, TValue> read,
    Action<TTarget, TValue> write,
    Func<TValue, TValue, float, TValue> blend) : Asset where TTarget : Entity
{
    public Func<TTarget, TValue> Read { get; } = read;

    public Action<TTarget, TValue> Write { get; } = write;

    public Func<TValue, TValue, float, TValue> Blend { get; } = blend;
}
