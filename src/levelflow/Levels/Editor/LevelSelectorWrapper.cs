using System;
using Tarnwick.Platform;

namespace Orbel.Levels.Editor;

/// <summary>Hands a level chosen in a selector to whoever asked for it, once.</summary>
public static class LevelSelectorWrapper
{
    private static readonly LevelSelectorResult _lastResult = new();
    private static Action<LevelSelectorResult>? _callback;

    static LevelSelectorWrapper() => Statics.Track(typeof(LevelSelectorWrapper));

    /// <summary>There is no selector window to open; nothing is remembered.</summary>
    public static void OpenForSelection(Action<LevelSelectorResult> callback)
    {
    }

    public static void OpenForBrowsing(Action<LevelSelectorResult> callback)
    {
    }

    public static void CallbackFromSelector(LevelSelectorAction action, LevelDesigner level)
    {
        if (_callback is { } callback)
        {
            (_lastResult.action, _lastResult.level) = (action, level);
            callback(_lastResult);
            _callback = null;
        }
    }
}
