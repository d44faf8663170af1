namespace Zarn.Core;

/// <summary>How engaged a player is, or how engaged one must be to meet the goal.</summary>
/// <param name="playTimeMinutes">Seconds, despite the name.</param>
/// <param name="level">The last funnel step that was pinged.</param>
public readonly record struct AnalyticsUserStats(int playTimeMinutes, int fullPageAdsViewed, int daysRetained, int daysPlayed, int level)
{
    /// <summary>A goal with no value set is no goal.</summary>
    public bool IsUnset => playTimeMinutes < 0 && fullPageAdsViewed < 0 && daysRetained < 0 && daysPlayed < 0 && level < 0;

    public bool Meets(AnalyticsUserStats goal) =>
        playTimeMinutes >= goal.playTimeMinutes
        && fullPageAdsViewed >= goal.fullPageAdsViewed
        && daysRetained >= goal.daysRetained
        && daysPlayed >= goal.daysPlayed
        && level >= goal.level;
}
