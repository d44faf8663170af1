namespace Zarn.Core;

/// <summary>The state of one full-screen ad slot.</summary>
public enum AdState
{
    Initializing,
    NoAd,
    AdLoading,
    AdFailed,
    NoFill,
    Ready = 100,
}
