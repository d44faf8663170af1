using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace BrontalEngine.Gui;

/// <summary>Switches its object on with one clip and off after another, and reports when each has had its time.</summary>
public class GuiAnimation : Component
{
    /// <summary>A reversed clip starts this many seconds before its end, where it would count as over.</summary>
    private const float ReverseLead = 0.01f;

    [Authored] public MotionClip? EnterAnimation;
    [Authored] public MotionClip? LeaveAnimation;
    [Authored] public float AnimationSpeed = 1;
    [Authored] public bool ReverseEnter;
    [Authored] public bool ReverseLeave;

    public delegate void AnimationFinishedHandler();

    public event AnimationFinishedHandler? OnEnterAnimationFinished;

    /// <summary>Raised when the object has been switched off.</summary>
    public event AnimationFinishedHandler? OnLeaveAnimationFinished;

    public void Enable()
    {
        SceneObject.Active = true;
        Play("enable", EnterAnimation, ReverseEnter, () => OnEnterAnimationFinished?.Invoke());
    }

    public void Disable() => Play("disable", LeaveAnimation, ReverseLeave, () =>
    {
        SceneObject.Active = false;
        OnLeaveAnimationFinished?.Invoke();
    });

    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled)
        {
            Enable();
        }
        else
        {
            Disable();
        }
    }

    public void PlayAnimation(string stateName, MotionClip clip, bool reverse)
    {
        var player = SceneObject.GetOrAdd<ClipPlayer>();
        var state = player.Add(clip, stateName);
        state.Speed = reverse ? -AnimationSpeed : AnimationSpeed;
        state.Time = reverse ? clip.Length - ReverseLead : 0;
        player.Play(stateName);
    }

    private void Play(string stateName, MotionClip? clip, bool reverse, AnimationFinishedHandler finish)
    {
        // A leave that is still waiting would switch off an object that has just been enabled again.
        CancelDelayedCalls();
        if (clip is null || !SceneObject.IsLive)
        {
            finish();
            return;
        }

        PlayAnimation(stateName, clip, reverse);
        CallAfter(clip.Length / AnimationSpeed, finish.Invoke);
    }
}
