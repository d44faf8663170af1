namespace Zarn.Core;

/// <summary>What happened to a level, as analytics hears of it.</summary>
public enum LevelTrackingEvent
{
    Start,
    Succeed,
    Fail,
    Skip,
    GiveUp,
    Abort,
    Pass,
}
