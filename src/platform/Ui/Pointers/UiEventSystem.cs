using System.Collections.Generic;

namespace Tarnwick.Platform.Ui;

/// <summary>
/// Delivers pointer events to the canvases at the start of each frame, at any time scale. Of several, only the one that was
/// enabled last does, so nothing arrives twice and that of a scene overrules a kept one. Without an input module it adds the standard one.
/// </summary>
public sealed class UiEventSystem : Component
{
    private static readonly List<UiEventSystem> Running = [];
    private static UiInputModule? heard;

    /// <summary>Pixels that a press must move to become a drag.</summary>
    [Authored] public float DragThreshold = 25;

    static UiEventSystem() => Statics.Track(typeof(UiEventSystem));

    public static UiEventSystem? Current => Running is [.., var latest] ? latest : null;

    /// <summary>Tells the receivers on an object of a press that no pointer made.</summary>
    public static void SendDown(SceneEntity target, PointerEvent pointer) =>
        PointerTracker.Send<IPressReceiver, PointerEvent>(target.Transform, pointer, static (receiver, e) => receiver.OnPointerDown(e));

    /// <inheritdoc cref="SendDown"/>
    public static void SendUp(SceneEntity target, PointerEvent pointer) =>
        PointerTracker.Send<IPressReceiver, PointerEvent>(
            target.Transform, pointer, static (receiver, e) => receiver.OnPointerUp(e), isOwed: true);

    internal static void Dispatch()
    {
        Canvases.Refit();
        var system = Current;
        var module = system?.Host.GetOrAdd<UiInputModule>() is { IsRunning: true } running ? running : null;
        if (module != heard)
        {
            heard?.Cancel();
            heard = module;
        }

        module?.Process(system!.DragThreshold);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
