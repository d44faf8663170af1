using Zarn.Core;

namespace Zarn.Flow;

/// <summary>A level in a level scene. A subclass sets itself up in <see cref="OnLoaded"/> and reports its start when ready.</summary>
public class LevelBase : FlowTask
{
    private int _progressParameter;

    public virtual void OnLoaded(int levelProgress) => _progressParameter = levelProgress;

    public int GetProgressParameter() => _progressParameter;

    /// <summary>Does nothing before the level has reported its start.</summary>
    public virtual void RestartLevel(int progress) => _flowManager?.RestartLevelTask(progress);

    public void TrackLevelEvent(LevelTrackingEvent trackingEvent, double score = 0)
    {
        var tags = SceneObject.GetOrAdd<LevelAnalyticsTags>();
        Track(trackingEvent, score, tags.analyticsLevelContent, tags.analyticsLevelType, tags.analyticsLevelTag);
    }
}
