using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>The bar of top-three finishes that make the player a professional. It goes once that goal lies behind.</summary>
public sealed class GoingProUI : Component
{
    private const float Goal = 20;
    private const float Step = 1 / Goal;

    [Authored] public UiImage fill = null!;
    [Authored] public UiText textProgress = null!;

    /// <summary>The last step is held back while this is active.</summary>
    [Authored] public SceneObject waitFor = null!;

    /// <summary>Not read: the goal is fixed.</summary>
    [Authored] public float required = Goal;

    public void SetLabel(int count) => textProgress.Text = $"TOP3: {count}/{Goal}";

    protected override void OnFirstFrame() => Run(Show());

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Until(DerbyGameFlowManager.IsReady);
        var finishes = SkarvelStats.TopThreeFinishes;
        if (finishes > Goal)
        {
            SceneObject.Active = false;
            yield break;
        }

        fill.Fill = finishes / Goal;
        if (SkarvelStats.LastEventInTopThree)
        {
            SetLabel(finishes - 1);
            yield return Wait.NextFrame;
            yield return Wait.While(() => waitFor.Active);
            yield return Wait.For(GrowLastStep());
        }

        SetLabel(finishes);
    }

    private IEnumerator<Wait> GrowLastStep()
    {
        var full = fill.Fill;
        for (var missing = Step; missing > 0; missing -= Clock.Delta * Step)
        {
            fill.Fill = full - missing;
            yield return Wait.NextFrame;
        }

        fill.Fill = full;
    }
}
