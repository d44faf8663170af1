/*
 * Drives the conversation by events: StartDialogue sets the tree going, the handlers attached in
 * InitDialog react to its requests, and ExecuteAction meanwhile polls once a frame until the tree
 * stops. A line is answered with Continue once its animation has ended. A choice is kept in
 * _choice, shown on the buttons, and answered with SelectOption after a tap has gone through
 * SelectChoice and ShowReply. The DialogueRuntime events are static, so InitDialog has to be
 * paired with ReleaseDialog, at the normal end or on destruction.
 */
using System.Collections.Generic;
using Orbel.Dialogue;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Zarn.UI;
using static Orbel.Levels.DialogueText;

namespace Orbel.Levels;

/// <summary>
/// Plays a dialogue tree as a conversation: the other party's lines in one box, at most two replies on buttons, the chosen reply in
/// the player's box. Its result is the one the tree reports.
/// </summary>
public partial class ActionDialogue : LevelActionStandardNav
{
    [Authored] public TimelineDirector? playerAnimation;
    [Authored] public TimelineDirector? actorAnimation;
    [Authored] public UiRect? playerText;
    [Authored] public UiRect? actorText;
    [Authored] public ViziroButton? replyA;
    [Authored] public ViziroButton? replyB;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onChoice = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private readonly List<TimelineDirector> _animations = [];
    /// <summary>
    /// Set from InitDialog to ReleaseDialog, so that the controller's own event can be detached
    /// again.
    /// </summary>
    private DialogueTreeController? _dialog;
    /// <summary>
    /// The latest request. It stays set after it is answered, so it does not tell whether a choice
    /// is open; the visibility of replyA does.
    /// </summary>
    private MultipleChoiceRequest? _choice;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        // Without both buttons, or without a controller further down, the action ends before
        // anything is subscribed and leaves Succeeded untouched.
        if (replyA is null || replyB is null)
        {
            yield break;
        }

        replyA.onValidClick.Listen(OnClickA);
        replyB.onValidClick.Listen(OnClickB);
        (replyA.SceneObject.Active, replyB.SceneObject.Active) = (false, false);
        playerText?.SceneObject.Active = false;
        actorText?.SceneObject.Active = false;
        if (Get<DialogueTreeController>() is not { } controller)
        {
            yield break;
        }

        // Collected afresh on each run, so a repeated run does not list a director twice.
        _animations.Clear();
        _animations.AddRange(SceneObject.AllInChildren<TimelineDirector>());
        InitCanvas();
        // Handlers go on before the start, or a request raised inside StartDialogue would be
        // missed.
        InitDialog(controller);
        controller.StartDialogue(success => Succeeded = success);
        while (controller.IsDialogueRunning)
        {
            yield return Wait.NextFrame;
        }

        ReleaseDialog();
    }

    public void OnClickA() => SelectChoice(0);

    public void OnClickB() => SelectChoice(1);

    /// <summary>Only while the replies are shown, so a second tap during a reply is ignored.</summary>
    public void SelectChoice(int index)
    {
        // The visibility of replyA serves as the "choice is open" flag: ShowReplies turns it on
        // for any request, whereas replyB stays hidden when there is no second text.
        if (replyA?.SceneObject.Active != true || _choice is not { } choice)
        {
            return;
        }

        onChoice.Fire();
        (replyA.SceneObject.Active, replyB!.SceneObject.Active) = (false, false);
        // The tree hears of the choice only at the end of ShowReply, after the reply's animation.
        Run(ShowReply(choice, index));
    }

    public void OnSubtitlesRequest(SubtitlesRequest request) => Run(ShowActorLine(request));

    public void OnMultipleChoiceRequest(MultipleChoiceRequest request)
    {
        // Stored before the coroutine starts, because ShowReplies reads the field a frame later
        // rather than taking the request as an argument.
        _choice = request;
        Run(ShowReplies());
    }

    public void InitDialog(DialogueTreeController controller)
    {
        _dialog = controller;
        controller.GraphFinished += OnGraphFinished;
        DialogueRuntime.OnDialogueStarted += OnDialogueStarted;
        DialogueRuntime.OnDialoguePaused += OnDialoguePaused;
        DialogueRuntime.OnDialogueFinished += OnDialogueFinished;
        DialogueRuntime.OnSubtitlesRequest += OnSubtitlesRequest;
        DialogueRuntime.OnMultipleChoiceRequest += OnMultipleChoiceRequest;
    }

    public void ReleaseDialog()
    {
        // The controller may already be destroyed, but the static events below must still be
        // detached, or they would keep this object referenced and call into it. A second call is
        // harmless, since removing an absent handler does nothing.
        if (_dialog.OrNull() is { } controller)
        {
            controller.GraphFinished -= OnGraphFinished;
        }

        DialogueRuntime.OnDialogueStarted -= OnDialogueStarted;
        DialogueRuntime.OnDialoguePaused -= OnDialoguePaused;
        DialogueRuntime.OnDialogueFinished -= OnDialogueFinished;
        DialogueRuntime.OnSubtitlesRequest -= OnSubtitlesRequest;
        DialogueRuntime.OnMultipleChoiceRequest -= OnMultipleChoiceRequest;
        _dialog = null;
    }

    /// <summary>Canvases here are overlays unless authored with a camera, so none waits for the level's.</summary>
    public void InitCanvas()
    {
    }

    protected override void OnDestruction() => ReleaseDialog();

    private static void OnGraphFinished(DialogueTreeController controller)
    {
    }

    private static void OnDialogueStarted(DialogueTreeController controller)
    {
    }

    private static void OnDialoguePaused(DialogueTreeController controller)
    {
    }

    private static void OnDialogueFinished(DialogueTreeController controller)
    {
    }

    /// <summary>A line with no box to show it in is passed on at once, so that the tree never waits for ever.</summary>
    private IEnumerator<Wait> ShowActorLine(SubtitlesRequest request)
    {
        if (actorText is not null)
        {
            SetText(actorText, request.Statement.text);
            // The animation's length decides how long the line stays before the tree moves on;
            // with no animation the text is set and the tree continues at once.
            if (Named(_animations, request.Statement.meta, actorAnimation) is { } animation)
            {
                yield return Wait.For(PlayTimelineEnd(animation));
                animation.Stop();
            }
        }

        request.Continue();
    }

    private IEnumerator<Wait> ShowReplies()
    {
        yield return Wait.NextFrame;
        var (texts, _) = FirstTwo(_choice);
        SetLabel(replyA!, texts[0]);
        SetLabel(replyB!, texts[1]);
        replyA!.SceneObject.Active = true;
        // With a single reply whose second text is empty, just replyA appears, so index 1 cannot
        // be tapped.
        replyB!.SceneObject.Active = texts[1].Length > 0;
    }

    private IEnumerator<Wait> ShowReply(MultipleChoiceRequest choice, int index)
    {
        var (texts, metas) = FirstTwo(choice);
        SetText(playerText, texts[index]);
        if (Named(_animations, metas[index], playerAnimation) is { } animation)
        {
            yield return Wait.For(PlayTimelineEnd(animation));
            animation.Stop();
        }

        // Comes last, so that the tree's next request cannot overlap the reply's animation. The
        // index, 0 or 1, is the reply's place in the request.
        choice.SelectOption(index);
    }
}
