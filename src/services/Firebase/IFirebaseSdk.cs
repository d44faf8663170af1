using System.Collections.Generic;
using System.Threading.Tasks;

namespace Zarn.Core;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>A parameter of a logged event. Its value is a long, a double or a text.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>What the game needs of the platform for analytics and remote configuration. Its tasks may end on any thread.</summary>
public interface IFirebaseSdk
{
    /// <summary>The keys of the active remote configuration.</summary>
    IEnumerable<string> Keys { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task FetchAndActivateAsync();

    string GetValue(string key);

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string value);
}
