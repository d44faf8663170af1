namespace Tarnwick.Platform.Animation;

/// <summary>A component that hears the markers of a director on its object and of tracks bound to its object, active or not.</summary>
public interface IMarkerReceiver
{
    void OnNotify(TimelineDirector origin, TimelineMarker marker);
}
