using System;
using Tarnwick.Platform;

namespace Orbel.Levels.Editor;

/// <summary>Hands an action chosen in a selector to whoever asked for it, once.</summary>
public static class ActionSelectorWrapper
{
    private static LevelAction? _lastLevelAction;
    private static Action<LevelAction>? _callback;

    static ActionSelectorWrapper() => Statics.Track(typeof(ActionSelectorWrapper));

    public static LevelAction? LastLevelAction => _lastLevelAction;

    /// <summary>There is no selector window to open; nothing is remembered.</summary>
    public static void OpenForSelection(Action<LevelAction> callback)
    {
    }

    public static void OpenForBrowsing(Action<LevelAction> callback)
    {
    }

    public static void CallbackFromSelector(LevelAction action)
    {
        if (_callback is { } callback)
        {
            _lastLevelAction = action;
            callback(action);
            _callback = null;
        }
    }
}
