using System.Collections.Generic;
using Orbel.Dialogue;
using Orbl.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Zarn.UI;
using static Orbel.Levels.DialogueText;

namespace Orbel.Levels;

/// <summary>
/// Plays a dialogue tree as a messenger chat: every line and reply becomes a bubble in a list that keeps the newest in view.
/// Its reply buttons call <see cref="SelectChoice"/> from their own authored clicks.
/// </summary>
public partial class ActionChat : LevelActionStandardNav
{
    [Authored] public bool dontAnimateFirstMessage = true;
    [Authored] public Sprite? defaultAvatar;

    /// <summary>The list; its parent is the viewport, and children named with an "@" are speakers' bubble templates.</summary>
    [Authored] public UiRect? rootMessages;

    [Authored] public UiRect? messageTemplate;
    [Authored] public UiRect? replyTemplate;
    [Authored] public ViziroButton? replyA;
    [Authored] public ViziroButton? replyB;
    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private DialogueTreeController? _dialog;
    private MultipleChoiceRequest? _choice;

    /// <summary>Bubbles this object has added, lines and replies; never reset.</summary>
    private int _messages;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        if (messageTemplate is null || replyTemplate is null || replyA is null || replyB is null)
        {
            yield break;
        }

        (replyA.SceneObject.Active, replyB.SceneObject.Active) = (false, false);
        (messageTemplate.SceneObject.Active, replyTemplate.SceneObject.Active) = (false, false);
        if (Get<DialogueTreeController>() is not { } controller)
        {
            yield break;
        }

        InitCanvas();
        InitDialog(controller);
        controller.StartDialogue(success => Succeeded = success);
        while (controller.IsDialogueRunning)
        {
            UpdateScrollPosition();
            yield return Wait.NextFrame;
        }

        ReleaseDialog();
    }

    public void SelectChoice(int index)
    {
        (replyA!.SceneObject.Active, replyB!.SceneObject.Active) = (false, false);
        if (_choice is { } choice)
        {
            Run(ShowReplyMessage(choice, index));
        }
    }

    public void OnSubtitlesRequest(SubtitlesRequest request) => Run(ShowChatMessage(request));

    public void OnMultipleChoiceRequest(MultipleChoiceRequest request)
    {
        _choice = request;
        Run(ShowReplies());
    }

    public IEnumerator<Wait> SetChatMessage(UiRect bubble, string text, Sprite? portrait, bool animate)
    {
        var message = bubble.Get<ChatMessage>();
        message?.text?.Text = text;
        if (message?.avatar is { } avatar)
        {
            avatar.Sprite = portrait;
            avatar.SceneObject.Active = portrait is not null;
        }

        bubble.SceneObject.Active = true;
        if (animate && message?.animate.OrNull() is { } animation)
        {
            yield return Wait.For(PlayTimelineEnd(animation));
        }
    }

    /// <summary>
    /// Once the list is taller than its viewport, it is pushed up by the difference, and on to the top of the next bubble, so that
    /// the oldest shown is whole rather than cut by the viewport's edge.
    /// </summary>
    public void UpdateScrollPosition()
    {
        if (rootMessages?.Transform.Parent?.Get<UiRect>() is not { } viewport)
        {
            return;
        }

        var overflow = rootMessages.Size.Y - viewport.Size.Y;
        if (overflow >= 0)
        {
            rootMessages.AnchoredPosition = rootMessages.AnchoredPosition with { Y = FirstTopBelow(rootMessages, overflow) };
        }
    }

    /// <summary>How far below the list's top the first shown bubble starts that starts at least <paramref name="depth"/> down.</summary>
    private static float FirstTopBelow(UiRect list, float depth)
    {
        var shown = list.ScreenRect;
        var unitsPerPixel = shown.Height > 0 ? list.Size.Y / shown.Height : 0;
        foreach (var child in list.Transform.Children)
        {
            if (child.SceneObject.IsLive && child.Get<UiRect>() is { } bubble
                && (shown.Max.Y - bubble.ScreenRect.Max.Y) * unitsPerPixel is var top && top >= depth - 0.5f)
            {
                return top;
            }
        }

        return depth;
    }

    public void InitDialog(DialogueTreeController controller)
    {
        _dialog = controller;
        DialogueRuntime.OnSubtitlesRequest += OnSubtitlesRequest;
        DialogueRuntime.OnMultipleChoiceRequest += OnMultipleChoiceRequest;
    }

    public void ReleaseDialog()
    {
        if (_dialog is not null)
        {
            DialogueRuntime.OnSubtitlesRequest -= OnSubtitlesRequest;
            DialogueRuntime.OnMultipleChoiceRequest -= OnMultipleChoiceRequest;
        }

        _dialog = null;
    }

    /// <summary>Canvases here are overlays unless authored with a camera, so none waits for the level's.</summary>
    public void InitCanvas()
    {
    }

    protected override void OnDestruction() => ReleaseDialog();

    private UiRect Template(UiRect fallback, string meta)
    {
        if (meta.Contains('@') && rootMessages is not null)
        {
            foreach (var child in rootMessages.Transform.Children)
            {
                if (child.ObjectName == meta && child.Get<UiRect>() is { } speaker)
                {
                    return speaker;
                }
            }
        }

        return fallback;
    }

    private IEnumerator<Wait> ShowChatMessage(SubtitlesRequest request)
    {
        var template = Template(messageTemplate!, request.Statement.meta);
        var animate = !dontAnimateFirstMessage || _messages > 0;
        var bubble = template.CreateCopy(template.Transform.Parent);
        yield return Wait.For(SetChatMessage(bubble, request.Statement.text, request.Actor?.portrait ?? defaultAvatar, animate));
        _messages++;
        request.Continue();
    }

    /// <summary>A choice of one reply shows one button, so that no empty button selects a reply that is not there.</summary>
    private IEnumerator<Wait> ShowReplies()
    {
        yield return Wait.NextFrame;
        var (texts, _) = FirstTwo(_choice);
        SetLabel(replyA!, texts[0], childFirst: true);
        SetLabel(replyB!, texts[1], childFirst: true);
        replyA!.SceneObject.Active = true;
        replyB!.SceneObject.Active = texts[1].Length > 0;
    }

    private IEnumerator<Wait> ShowReplyMessage(MultipleChoiceRequest choice, int index)
    {
        var (texts, metas) = FirstTwo(choice);
        var template = Template(replyTemplate!, metas[index]);
        var bubble = template.CreateCopy(template.Transform.Parent);
        yield return Wait.For(SetChatMessage(bubble, texts[index], null, animate: true));
        _messages++;
        choice.SelectOption(index);
    }
}
