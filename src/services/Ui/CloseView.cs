using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace Zarn.UI;

/// <summary>
/// Closes its view on a click of a close button or on the back key. Open views form a stack, so the key closes the top one.
/// </summary>
public class CloseView : Component
{
    [Authored] public ViziroButton?[] closeButtons = [];
    [Authored] public bool escapeCloses = true;
    [Authored] public bool escapeOnlyStackTop = true;
    [Authored] public AuthoredEvent onClose = new();

    /// <summary>Oldest first.</summary>
    private static readonly List<SceneObject> _stack = [];

    /// <summary>The frame whose back press has been used up.</summary>
    private static int lastBackFrame = -1;

    private bool _closing;

    static CloseView() => Statics.Track(typeof(CloseView));

    public static SceneObject? GetTopLevelView() => GetTopLevel(refresh: true);

    public static SceneObject? GetTopLevel(bool refresh)
    {
        if (refresh)
        {
            RefreshStack();
        }

        return _stack.Count > 0 ? _stack[^1] : null;
    }

    /// <summary>Forgets the views that have been destroyed or deactivated.</summary>
    public static void RefreshStack() => _stack.RemoveAll(static view => !view.IsLive);

    public void Close()
    {
        if (!_closing)
        {
            _closing = true;
            onClose.Fire();
            SceneObject.SetShown(false);
        }
    }

    protected override void OnEnabled()
    {
        _closing = false;
        foreach (var button in closeButtons)
        {
            button?.onValidClick.Listen(Close);
        }

        LeaveStack();
        _stack.Add(SceneObject);
    }

    protected override void OnDisabled()
    {
        foreach (var button in closeButtons)
        {
            button?.onValidClick.Unlisten(Close);
        }

        LeaveStack();
    }

    protected override void OnFrame()
    {
        var backPressed = Inputs.Keys.WentDown(Key.Escape) && lastBackFrame != Clock.Frame;
        if (backPressed && escapeCloses && !_closing && (!escapeOnlyStackTop || GetTopLevelView() == SceneObject))
        {
            lastBackFrame = Clock.Frame;
            Close();
        }
    }

    private void LeaveStack()
    {
        RefreshStack();
        _stack.Remove(SceneObject);
    }
}
