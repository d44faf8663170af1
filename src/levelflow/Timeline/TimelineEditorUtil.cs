using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Timeline;

/// <summary>
/// Hooks for an authoring tool that keeps timelines in files. Here a timeline is copied with its director, so they do nothing.
/// </summary>
public static class TimelineEditorUtil
{
    public static void CreateTimelineAsset(string name, SceneObject parent, string folder)
    {
    }

    public static void DuplicateTimeline(TimelineDirector director, string folder)
    {
    }
}
