using System;
using System.Linq;

namespace Tarnwick.Platform.Animation;

/// <summary>The course of one property over time. It holds its first and last value outside its keys.</summary>
internal abstract class Keyframes
{
    public abstract float EndTime { get; }

    /// <summary>The entity itself if it has the property, otherwise its object's component that has.</summary>
    public abstract Entity? TargetOn(Entity? entity);

    /// <summary>A weight below 1 blends with what the property holds.</summary>
    public abstract void Apply(Entity target, float time, float weight = 1);
}

/// <inheritdoc/>
internal sealed class Keyframes<TTarget, TValue>(
    AnimatedProperty<TTarget, TValue> property, Curve? ease, (float Time, TValue Value)[] points)
    : Keyframes where TTarget : Entity
{
    private readonly (float Time, TValue Value)[] keys =
        points.Length > 0 ? [.. points.OrderBy(key => key.Time)] : throw new ArgumentException("An animation needs at least one key.");

    public override float EndTime => keys[^1].Time;

    public override Entity? TargetOn(Entity? entity) =>
        entity as TTarget ?? (entity is SceneEntity owner ? owner.Host as TTarget ?? owner.Get<TTarget>() : null);

    public override void Apply(Entity target, float time, float weight = 1)
    {
        var (subject, value) = ((TTarget)target, Sample(time));
        property.Write(subject, weight >= 1 ? value : property.Blend(property.Read(subject), value, weight));
    }

    private TValue Sample(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var progress = Maths.Fraction(keys[next - 1].Time, keys[next].Time, time);
        return property.Blend(keys[next - 1].Value, keys[next].Value, ease?.Evaluate(progress) ?? progress);
    }
}
