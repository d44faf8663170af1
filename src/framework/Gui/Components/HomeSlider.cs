/*
 * Writes the slider's value to the timeline every frame, overriding the timeline's own progress.
 */
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Gui.Components;

/// <summary>Lets a slider scrub a timeline.</summary>
public sealed class HomeSlider : Component
{
    [Authored] public UiSlider? Slider;
    [Authored] public TimelineDirector? Timeline;

    public void SetTime()
    {
        if (!Slider.Exists() || !Timeline.Exists())
        {
            return;
        }

        if (!Timeline.IsPlaying)
        {
            Timeline.Play();
            // Speed 0 keeps the started timeline from advancing by itself.
            Timeline.Speed = 0;
        }

        // Duration 10 and slider value 0.25 give time 2.5.
        Timeline.Time = Timeline.Duration * Slider.Value;
    }

    protected override void OnFrame() => SetTime();
}
