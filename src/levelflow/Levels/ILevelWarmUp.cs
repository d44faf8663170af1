namespace Orbel.Levels;

/// <summary>A component that needs time to get ready before a level starts, such as the capture tool.</summary>
public interface ILevelWarmUp
{
    /// <summary>Scaled seconds.</summary>
    float WarmUpDelay { get; }
}
