using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Tarnwick.Cinematics.Actions;

public enum AnimatorFunction
{
    GoToState,
}

/// <summary>Moves an animator to a named state. It does not wait for the state.</summary>
public sealed class AnimatorAction : Action
{
    private const float DefaultCrossFade = 0.3f;

    [Authored] public DynamicTarget Target = new();
    [Authored] public AnimatorFunction Function;
    [Authored] public string StateName = "";
    [Authored] public bool CrossFade = true;
    [Authored] public bool UseCustomCrossFade;

    /// <summary>A share of the length of the state that is left.</summary>
    [Authored] public float CustomCrossFadeLength = DefaultCrossFade;

    private StateAnimator? targetAnimator;

    public override IEnumerator<Wait> Play()
    {
        if (Function == AnimatorFunction.GoToState)
        {
            GoToState();
        }

        yield break;
    }

    /// <summary>Skipped, it stands at the end of the state.</summary>
    public void GoToState()
    {
        if (Target == null)
        {
            PrintInvalidTargetWarning();
            return;
        }

        targetAnimator = Target.GetComponent<StateAnimator>();
        if (targetAnimator is null)
        {
            Log.Warning($"Can't play AnimatorAction \"{ObjectName}\" because its target has no Animator.");
        }
        else if (IsSkipping)
        {
            targetAnimator.Play(StateName, normalisedTime: 1);
        }
        else if (!CrossFade)
        {
            targetAnimator.Play(StateName);
        }
        else
        {
            targetAnimator.FadeTo(StateName, UseCustomCrossFade ? CustomCrossFadeLength : DefaultCrossFade);
        }
    }
}
