using System.Collections.Generic;

namespace Orbel.Dialogue;

/// <summary>One step of a dialogue tree: a line, a choice between replies, or the end with its outcome.</summary>
public sealed class DialogueNode
{
    public DialogueNodeKind kind;

    /// <summary>Who says a line; empty for the narrator.</summary>
    public DialogueActor? actor;

    public string text = "";

    /// <summary>Free text for the presentation: a timeline to play, a speaker template to use.</summary>
    public string meta = "";

    /// <summary>The replies of a choice, in order.</summary>
    public List<DialogueOption> options = [];

    /// <summary>The outcome that an end reports.</summary>
    public bool success = true;

    public static DialogueNode Line(DialogueActor? actor, string text, string meta = "") =>
        new() { kind = DialogueNodeKind.Line, actor = actor, text = text, meta = meta };

    public static DialogueNode Choice(params DialogueOption[] options) => new() { kind = DialogueNodeKind.Choice, options = [.. options] };

    public static DialogueNode End(bool success) => new() { kind = DialogueNodeKind.End, success = success };
}

public enum DialogueNodeKind
{
    Line,
    Choice,
    End,
}
