using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.Debugging;

/// <summary>Keeps the log categories by id. The registry works without an instance.</summary>
public class DebugManager : Manager<DebugManager>
{
    private static readonly Dictionary<string, LogCategory> LogCategoriesById = [];

    // Most categories are made once a process, by static initialisers, so a new application resets them instead of dropping them.
    static DebugManager() => Statics.OnReset(() =>
    {
        foreach (var category in LogCategoriesById.Values)
        {
            category.ResetForNewApplication();
        }
    });

    public override bool IsPersistentManager => true;

    public static void AddLogCategory(LogCategory category)
    {
        if (TryGetLogCategory(category.Id, out var existing) && !existing.IsLeftOver)
        {
            HvDebug.LogError(
                $"Could not register log category with ID \"{category.Id}\" because another category with the same ID already exists.");
            return;
        }

        LogCategoriesById[category.Id] = category;
    }

    public static bool TryGetLogCategory(string id, [NotNullWhen(true)] out LogCategory? category) =>
        LogCategoriesById.TryGetValue(id, out category);
}
