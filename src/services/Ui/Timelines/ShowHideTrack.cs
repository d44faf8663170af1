using Tarnwick.Platform.Animation;

namespace Zarn.UI;

/// <summary>Shows its bound scene object during its <see cref="ShowHideClip"/>s, with the object's own animations.</summary>
public class ShowHideTrack : TimelineTrack
{
    public override TrackMixer CreateTrackMixer(TimelineDirector director)
    {
        Clips.ForEach(clip => clip.DisplayName = "Showing");
        return new ShowHideMixerBehaviour();
    }
}
