/*
 * Static relay between a dialogue tree controller and whatever presents the dialogue: the
 * controller calls the internal methods, and each passes its argument on to the matching public
 * event. Subtitle and choice requests carry their own callback, so an answer goes back through the
 * request object and not through this class.
 */
using System;
using Tarnwick.Platform;

namespace Orbel.Dialogue;

/// <summary>The events of whatever dialogue runs now: presentations answer its lines and choices.</summary>
public static class DialogueRuntime
{
    static DialogueRuntime() => Statics.Track(typeof(DialogueRuntime));

    public static event Action<DialogueTreeController>? OnDialogueStarted;

    public static event Action<DialogueTreeController>? OnDialoguePaused;

    public static event Action<DialogueTreeController>? OnDialogueFinished;

    public static event Action<SubtitlesRequest>? OnSubtitlesRequest;

    public static event Action<MultipleChoiceRequest>? OnMultipleChoiceRequest;

    /// <summary>
    /// Called with IsDialogueRunning already true and before the first node is played.
    /// </summary>
    internal static void Started(DialogueTreeController controller) => OnDialogueStarted.RaiseGuarded(controller);

    internal static void Paused(DialogueTreeController controller) => OnDialoguePaused.RaiseGuarded(controller);

    /// <summary>
    /// Reached only after the controller has dropped its running flag and invoked its own
    /// completion callback.
    /// </summary>
    internal static void Finished(DialogueTreeController controller) => OnDialogueFinished.RaiseGuarded(controller);

    internal static void Say(SubtitlesRequest request) => OnSubtitlesRequest.RaiseGuarded(request);

    internal static void Ask(MultipleChoiceRequest request) => OnMultipleChoiceRequest.RaiseGuarded(request);
}
