/*
 * Plays the timeline of a phase and ends the phase once it no longer plays; a phase without a
 * timeline ends at once.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Plays a timeline for each phase that has one.</summary>
public class OaTimeline : ObjectAnimationHandler
{
    [Authored] public TimelineDirector? showTimeline;
    [Authored] public TimelineDirector? activeTimeline;
    [Authored] public TimelineDirector? hideTimeline;

    public override IEnumerator<Wait> Show() => PlayThrough(showTimeline);

    public override IEnumerator<Wait> Active() => PlayThrough(activeTimeline);

    public override IEnumerator<Wait> Hide()
    {
        // Stops as soon as Hide is called, so that a looping active timeline does not play on
        // during the hide.
        activeTimeline.OrNull()?.Stop();
        return PlayThrough(hideTimeline);
    }

    private static IEnumerator<Wait> PlayThrough(TimelineDirector? timeline)
    {
        if (timeline.Exists())
        {
            timeline.Play();
            yield return Wait.While(() => timeline.IsPlaying);
        }
    }
}
