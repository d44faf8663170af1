using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// A lane of a timeline. As it stands it only carries markers, such as signals, to its bound object; a subclass makes a mixer
/// that acts on that object, and marks its own fields as authored.
/// </summary>
public class TimelineTrack
{
    /// <summary>What the track acts on. It may be changed while playing.</summary>
    [Authored] public Entity? Binding;

    [Authored] public List<TimelineClip> Clips = [];
    [Authored] public List<TimelineMarker> Markers = [];

    /// <summary>Seconds.</summary>
    public virtual double End
    {
        get
        {
            var end = TimelineMarker.LastTime(Markers);
            foreach (var clip in Clips)
            {
                end = Math.Max(end, clip.End);
            }

            return end;
        }
    }

    /// <summary>Called once for each play. Whatever changes while playing belongs in the mixer.</summary>
    public virtual TrackMixer? CreateTrackMixer(TimelineDirector director) => null;
}
