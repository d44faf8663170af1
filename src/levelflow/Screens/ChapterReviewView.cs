/*
 * Takes a rating or a cancel, whichever comes first, and then completes the view's task. A rating
 * is tracked, stored and shown as lit stars before Conclude waits and finishes; a cancel finishes
 * at once. In StoreReview mode no click is taken: loading the view starts Conclude itself.
 */
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Platform;
using Zarn.Core;
using Zarn.Flow;
using Zarn.UI;

namespace Orbel;

/// <summary>A view of the flow that asks for a star rating of the chapter whose number is its variable. It answers one click.</summary>
public class ChapterReviewView : ViewTaskManager
{
    private const float StoreReviewSeconds = 1;
    private const float ThanksSeconds = 1.2f;

    [Authored] public ReviewType type;
    [Authored] public ViziroButton? skipButton;

    /// <summary>The lit stars, in order.</summary>
    [Authored] public SceneObject[] starsOn = [];

    private int _chapter;
    /// <summary>
    /// Set by the first accepted click, or on load in StoreReview mode, and not cleared again here.
    /// </summary>
    private bool _blockUi;

    public enum ReviewType
    {
        ContentInGame,
        StoreReview,
        ContentInGameAndStore,
    }

    public override void OnLoad(string? viewVariable)
    {
        base.OnLoad(viewVariable);
        _chapter = GetViewVariableAsInt(0);
        LightStars(0);

        // The store's flow sends the game to the background, and the resume screen would cover the review.
        Find.First<AppResumeView>()?.ForceDisable();
        if (type == ReviewType.StoreReview)
        {
            _blockUi = true;
            Run(Conclude(askStore: true, StoreReviewSeconds));
        }
    }

    public void ClickReview(int stars)
    {
        if (!TakeClick())
        {
            return;
        }

        AnalyticsService.TrackEvent($"rate_c{_chapter}", new() { ["rating"] = stars });
        AnalyticsService.TrackEvent($"rate{stars}");
        Preferences.Set($"rate_c{_chapter}", stars);
        LightStars(stars);
        skipButton?.SceneObject.Active = false;
        Run(Conclude(askStore: type == ReviewType.ContentInGameAndStore, ThanksSeconds));
    }

    /// <summary>
    /// Completes with true, just as a rating does.
    /// </summary>
    public void ClickCancel()
    {
        if (TakeClick())
        {
            TriggerTaskComplete(true);
        }
    }

    private bool TakeClick()
    {
        if (_blockUi)
        {
            return false;
        }

        _blockUi = true;
        OrbelHaptics.Haptic(OrbelHaptics.HapticsPresetType.Selection);
        return true;
    }

    private void LightStars(int count)
    {
        foreach (var (index, star) in starsOn.Index())
        {
            // With a count of 3, the stars at 0, 1 and 2 light up and the rest go dark; 0 darkens
            // them all.
            star.Active = index < count;
        }
    }

    private IEnumerator<Wait> Conclude(bool askStore, float seconds)
    {
        yield return Wait.EndOfFrame;
        if (askStore)
        {
            // The request runs on its own, so the task completes after the fixed wait, whether or
            // not the store has finished.
            StoreReview.RequestStoreReview();
        }

        yield return Wait.Seconds(seconds);
        TriggerTaskComplete(true);
    }
}
