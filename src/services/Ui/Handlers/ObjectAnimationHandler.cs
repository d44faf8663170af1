using System;
using System.Collections.Generic;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>How an object looks while it comes in, stays and goes away. An animated component on the object runs the phases.</summary>
public class ObjectAnimationHandler : Component
{
    [Authored] public bool animateShow = true;
    [Authored] public bool animateActive = true;
    [Authored] public bool animateHide = true;

    /// <summary>Scaled seconds before the show.</summary>
    [Authored] public float delay;

    [Authored] public bool autoCreateAnimationObject = true;

    protected bool IsOn => this.Exists() && Enabled;

    /// <summary>Puts the object in the pose from which it comes in.</summary>
    public virtual void Clear()
    {
    }

    public virtual IEnumerator<Wait> Show() => RestOfFrame();

    public virtual IEnumerator<Wait> Active() => RestOfFrame();

    public virtual IEnumerator<Wait> Hide() => RestOfFrame();

    protected static IEnumerator<Wait> RestOfFrame()
    {
        yield return Wait.EndOfFrame;
    }

    /// <summary>Tweens a property from where it stands; the wait ends with the tween.</summary>
    protected static Wait MoveTo<TTarget, TValue>(
        TTarget target, AnimatedProperty<TTarget, TValue> property, TValue to, float seconds, Curve? ease = null) where TTarget : Entity
    {
        Tween.To(target, property, to, seconds, new TweenOptions(ease));
        return Wait.Seconds(seconds);
    }

    protected static Wait MoveBetween<TTarget, TValue>(
        TTarget target, AnimatedProperty<TTarget, TValue> property, TValue from, TValue to, float seconds, Curve? ease =
            null) where TTarget : Entity
    {
        Tween.Between(target, property, from, to, seconds, new TweenOptions(ease));
        return Wait.Seconds(seconds);
    }

    protected Wait ScaleBetween(Vector3 from, Vector3 to, float seconds, Curve? ease = null) =>
        MoveBetween(Transform, Properties.LocalScale, from, to, seconds, ease);

    protected Wait ScaleTo(Vector3 scale, float seconds, Curve? ease = null) =>
        MoveTo(Transform, Properties.LocalScale, scale, seconds, ease);

    protected Wait ScaleTo(float scale, float seconds, Curve? ease = null) => ScaleTo(new Vector3(scale), seconds, ease);

    /// <summary>Runs one cycle after another for as long as this handler is enabled.</summary>
    protected IEnumerator<Wait> Repeat(Func<IEnumerator<Wait>> cycle)
    {
        while (IsOn)
        {
            yield return Wait.For(cycle());
        }

        yield return Wait.EndOfFrame;
    }

    protected override void OnFirstFrame()
    {
        if (autoCreateAnimationObject && Get<AnimatedDisplayObject>() is null)
        {
            SceneObject.GetOrAdd<AnimatedObject>();
        }
    }
}
