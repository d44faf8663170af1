using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>The player scrubs a timeline with a slider until it shows the right moment, and lets go there.</summary>
public partial class ActionSlider : LevelActionStandardNav
{
    /// <summary>Its value, 0 to 1, is the share of the timeline shown.</summary>
    [Authored] public UiSlider? slider;

    [Authored] public TimelineDirector? timeline;

    /// <summary>Switched on by the timeline where the slider stands right.</summary>
    [Authored] public SceneObject? detectionObject;

    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onComplete = new();

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete);
        detectionObject?.Active = false;
        while (!IsPositionCorrect() || InputPointer.GetPointerButton())
        {
            Scrub();
            yield return Wait.NextFrame;
        }
    }

    private bool IsPositionCorrect() => GetLastStateTriggerInt() == 1 || detectionObject?.Active == true;

    private void Scrub()
    {
        if (timeline.OrNull() is not { } director)
        {
            return;
        }

        if (!director.IsPlaying)
        {
            director.Play();
            director.Speed = 0;
        }

        director.Time = director.Duration * (slider?.Value ?? 0);
    }
}
