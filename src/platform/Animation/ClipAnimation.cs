using System;

namespace Tarnwick.Platform.Animation;

/// <summary>Poses its object from one clip, or from two while one fades into the other.</summary>
public abstract class ClipAnimation : Component
{
    /// <summary>Goes on while the game is paused.</summary>
    [Authored] public bool UsesRealTime;

    private float fadeSeconds;
    private float fadeElapsed;

    private protected ClipAnimation()
    {
    }

    /// <summary>What plays or is being faded in; null when nothing is.</summary>
    public ClipState? Current { get; private set; }

    public bool IsFading => fadeElapsed < fadeSeconds;

    private protected ClipState? Previous { get; private set; }

    internal override void OnAnimate()
    {
        // Capped, or the frame that loads a scene would swallow a whole clip.
        var delta = UsesRealTime ? Math.Min(Clock.RealDelta, Clock.LongestFrame) : Clock.Delta;
        fadeElapsed += delta;
        if (!IsFading)
        {
            DropPrevious();
        }

        Previous?.Time += delta * Previous.Speed;
        Current?.Time += delta * Current.Speed;
        Pose();
    }

    private protected void SwitchTo(ClipState? state, float fade = 0)
    {
        if (state != Current)
        {
            Previous = Previous == state ? null : Previous;
            DropPrevious();
            (Previous, Current, fadeSeconds, fadeElapsed) = (Current, state, fade, 0);
        }

        if (fade <= 0)
        {
            fadeSeconds = 0;
            DropPrevious();
        }

        Pose();
    }

    private void DropPrevious()
    {
        Previous?.Time = 0;
        Previous = null;
    }

    private void Pose()
    {
        Previous?.Clip.Apply(Transform, Previous.Time);
        Current?.Clip.Apply(Transform, Current.Time, IsFading ? fadeElapsed / fadeSeconds : 1);
    }
}
