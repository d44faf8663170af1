/*
 * Starts or stops a motion clip on an authored clip player, according to the chosen function.
 * Starting finds the clip's state on the player, or adds it, then sets speed and start time before
 * playing it with a fade. The routine ends in the same step, so an action that follows need not
 * wait for the clip.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Cinematics.Actions;

public enum AnimationFunction
{
    Play,
    Stop,
}

public enum AnimationPlayDirection
{
    Normal,
    Reversed,
}

/// <summary>Plays a clip on a clip player, or stops all its clips. It does not wait for the clip.</summary>
public sealed class AnimationAction : Action
{
    private const float DefaultCrossFade = 0.3f;

    [Authored] public ClipPlayer? Target;
    [Authored] public AnimationFunction Function;
    [Authored] public MotionClip? Clip;
    [Authored] public AnimationPlayDirection PlayDirection;
    [Authored] public float Speed = 1;
    [Authored] public bool CrossFade = true;
    [Authored] public bool UseCustomCrossFade;

    /// <summary>Seconds.</summary>
    [Authored] public float CustomCrossFadeLength = DefaultCrossFade;

    public override IEnumerator<Wait> Play()
    {
        switch (Function)
        {
            case AnimationFunction.Play:
                PlayClip();
                break;
            case AnimationFunction.Stop:
                Target.OrNull()?.Stop();
                break;
        }

        yield break;
    }

    public bool TargetHasClip() => Target.Exists() && Clip is not null && Target.StateOf(Clip.ObjectName) is not null;

    public void PlayClip()
    {
        if (!Target.Exists() || Clip is null)
        {
            Log.Warning("AnimationAction target and/or clip is not set.");
            return;
        }

        // A clip the player does not hold yet is added here, so it need not be set up there
        // beforehand.
        var state = TargetHasClip() ? Target.StateOf(Clip.ObjectName)! : Target.Add(Clip);
        var reversed = PlayDirection == AnimationPlayDirection.Reversed;
        state.Speed = Speed * (reversed ? -1 : 1);
        // A negative speed runs time down, so play begins at the clip's end. Speed 2 reversed
        // gives -2 and starts there; speed -2 reversed gives 2 and plays forwards.
        if (state.Speed < 0)
        {
            state.Time = Clip.Length;
        }

        if (IsSkipping)
        {
            state.NormalisedTime = reversed ? -1 : 1;
        }

        // A skip drops the fade whatever is authored, since a blend would delay the end pose.
        var fade = !CrossFade || IsSkipping ? 0 : UseCustomCrossFade ? CustomCrossFadeLength : DefaultCrossFade;
        Target.Play(state.Name, fade);
    }
}
