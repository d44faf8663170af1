namespace Zarn.Core;

/// <summary>The place of an analytics provider that is not connected. It never takes part.</summary>
public class GameAnalyticsSource : AnalyticsSourceBase
{
    public override bool QueryActive() => false;
}
