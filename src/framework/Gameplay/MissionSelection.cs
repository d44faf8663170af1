using System.Collections.Generic;
using BrontalEngine.Gameplay.GameModes;
using Tarnwick.Platform;

namespace BrontalEngine.Gameplay.Missions;

/// <summary>
/// Settles between mission managers, each of which may have a current mission: a scene gets one game mode, that of the mission set last.
/// </summary>
public static class MissionSelection
{
    private static readonly List<object> Current = [];

    static MissionSelection() => Statics.Track(typeof(MissionSelection));

    /// <summary>A manager calls this whenever it sets its mission; null stands for none.</summary>
    public static void Replace(object? previous, object? next)
    {
        if (previous is not null)
        {
            Current.Remove(previous);
        }

        if (next is not null)
        {
            Current.Add(next);
        }
    }

    /// <summary>Whether a manager should create this mission's mode now: it was set last and the scene has no mode yet.</summary>
    public static bool MayStart(object mission) =>
        Current is [.., var last] && last == mission && GameModeManager.Instance is { GameMode: null };
}
