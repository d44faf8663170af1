using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>A marker that is nothing but a name.</summary>
public sealed class SignalMarker : TimelineMarker
{
    [Authored] public string Name = "";

    public override string Id => Name;
}

/// <summary>Answers signals with authored events.</summary>
public sealed class SignalReceiver : Component, IMarkerReceiver
{
    [Authored] private readonly Dictionary<string, AuthoredEvent> reactions = [];

    /// <summary>The event that fires for a signal.</summary>
    public AuthoredEvent On(string signal) =>
        reactions.TryGetValue(signal, out var reaction) ? reaction : reactions[signal] = new AuthoredEvent();

    public void OnNotify(TimelineDirector origin, TimelineMarker marker)
    {
        if (marker is SignalMarker signal)
        {
            reactions.GetValueOrDefault(signal.Name)?.Fire();
        }
    }
}
