using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

public enum TweenRepeat
{
    Once,
    Loop,
    PingPong,
}

/// <summary>How a tween runs. By default: linear, at once, one time, in game time. The delay is in seconds.</summary>
public readonly record struct TweenOptions(
    Curve? Ease = null, float Delay = 0, TweenRepeat Repeat = TweenRepeat.Once, bool RealTime = false);

/// <summary>
/// Moves one property over time. It goes on while its target is inactive and ends when that is destroyed.
/// A new tween without a delay replaces all others on the same property of the same target; one with a delay replaces nothing.
/// </summary>
public abstract class Tween : ICompletion
{
    /// <summary>Keeps a tween of a whole number of frames from taking one more through rounding.</summary>
    private const double Tolerance = 1e-6;

    private static readonly List<Tween> Started = [];

    private readonly Entity target;
    private readonly object? property;
    private readonly float seconds;
    private readonly TweenOptions options;
    private readonly double startTime;
    private Action? completed;

    static Tween() => Statics.Track(typeof(Tween));

    private Tween(Entity target, object? property, float seconds, TweenOptions options)
    {
        (this.target, this.property, this.seconds, this.options) = (target, property, seconds, options);
        startTime = Now + Math.Max(options.Delay, 0);
    }

    /// <summary>True once it has arrived, or was stopped or replaced.</summary>
    public bool IsDone { get; private set; }

    private double Now => options.RealTime ? Clock.PreciseRealTime : Clock.PreciseTime;

    private double Elapsed => Now - startTime + Tolerance;

    private bool HasArrived => Elapsed >= Math.Max(seconds, 0) && (options.Repeat == TweenRepeat.Once || seconds <= 0);

    /// <summary>From wherever the property stands when the delay is over.</summary>
    public static Tween To<TTarget, TValue>(
        TTarget target, AnimatedProperty<TTarget, TValue> property, TValue to, float seconds, TweenOptions options = default)
        where TTarget : Entity => new OfProperty<TTarget, TValue>(target, property, seconds, options) { End = to }.Begin();

    public static Tween Between<TTarget, TValue>(
        TTarget target, AnimatedProperty<TTarget, TValue> property, TValue from, TValue to, float seconds, TweenOptions options = default)
        where TTarget : Entity =>
            new OfProperty<TTarget, TValue>(target, property, seconds, options) { Start = (true, from), End = to }.Begin();

    /// <summary>Hands a moving number to <paramref name="write"/> for as long as its owner exists. It replaces no other tween.</summary>
    public static Tween Value(Entity owner, float from, float to, float seconds, Action<float> write, TweenOptions options = default) =>
        new OfNumber(owner, from, to, write, seconds, options).Begin();

    public static void StopAll(Entity target)
    {
        foreach (var tween in Started)
        {
            tween.IsDone |= tween.target == target;
        }
    }

    /// <summary>Calls back on arrival, but not when the tween is stopped or replaced.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Leaves the property where it is.</summary>
    public void Stop() => IsDone = true;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Started.Count; i < count; i++)
        {
            Started[i].Advance();
        }

        Started.RemoveAll(static tween => tween.IsDone);
    }

    private protected abstract void Apply(float progress);

    private Tween Begin()
    {
        if (options.Delay <= 0)
        {
            ReplaceRivals();
            Show(0);
        }

        Started.Add(this);
        return this;
    }

    private void ReplaceRivals()
    {
        for (var i = 0; property is not null && i < Started.Count; i++)
        {
            if (Started[i] is { IsDone: false } rival && rival.target == target && rival.property == property)
            {
                // Routines run before tweens, so one that waited a tween out gets here just before that tween's last step.
                if (rival.HasArrived)
                {
                    rival.Advance();
                }

                rival.Stop();
            }
        }
    }

    private void Advance()
    {
        if (IsDone || Elapsed < 0)
        {
            return;
        }

        if (!HasArrived)
        {
            var laps = (Now - startTime) / seconds;
            Show(options.Repeat == TweenRepeat.PingPong ? Maths.Bounce((float)(laps % 2), 1) : (float)(Math.Max(laps, 0) % 1));
            return;
        }

        IsDone = true;
        if (Show(1))
        {
            completed.RaiseGuarded();
        }
    }

    private bool Show(float progress)
    {
        try
        {
            if (target.Exists())
            {
                Apply(options.Ease?.Evaluate(progress) ?? progress);
                return true;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        Stop();
        return false;
    }

    private sealed class OfProperty<TTarget, TValue> : Tween where TTarget : Entity
    {
        public OfProperty(TTarget target, AnimatedProperty<TTarget, TValue> property, float seconds, TweenOptions options)
            : base(target, property, seconds, options)
        {
        }

        public (bool IsKnown, TValue Value) Start { get; set; }

        public required TValue End { get; init; }

        private protected override void Apply(float progress)
        {
            var (subject, animated) = ((TTarget)target, (AnimatedProperty<TTarget, TValue>)property!);
            if (!Start.IsKnown)
            {
                Start = (true, animated.Read(subject));
            }

            animated.Write(subject, progress == 1 ? End : animated.Blend(Start.Value, End, progress));
        }
    }

    private sealed class OfNumber(Entity owner, float from, float to, Action<float> write, float seconds, TweenOptions options)
        : Tween(owner, null, seconds, options)
    {
        private protected override void Apply(float progress) => write(float.Lerp(from, to, progress));
    }
}
