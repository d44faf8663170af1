using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Levels;

/// <summary>Plays a timeline to its end: the given one, or the one on its own object.</summary>
public partial class ActionTimeline : LevelActionStandardNav
{
    [Authored] public TimelineDirector? timeline;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        if ((timeline ??= Get<TimelineDirector>()).OrNull() is { } director)
        {
            yield return Wait.For(PlayTimelineEnd(director));
        }
    }

    public override void AbortAction(bool succeeded)
    {
        base.AbortAction(succeeded);
        timeline.OrNull()?.Pause();
    }
}
