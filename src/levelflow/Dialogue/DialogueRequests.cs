using System;
using System.Collections.Generic;

namespace Orbel.Dialogue;

/// <summary>A line to show; the tree waits until <see cref="Continue"/>.</summary>
public sealed class SubtitlesRequest(DialogueNode statement, Action proceed)
{
    private Action? proceed = proceed;

    public DialogueNode Statement { get; } = statement;

    public DialogueActor? Actor => Statement.actor;

    /// <summary>Only the first call counts.</summary>
    public void Continue()
    {
        var next = proceed;
        proceed = null;
        next?.Invoke();
    }
}

/// <summary>Replies to offer; the tree waits until <see cref="SelectOption"/>.</summary>
public sealed class MultipleChoiceRequest(IReadOnlyList<DialogueOption> options, Action<int> select)
{
    private Action<int>? select = select;

    public IReadOnlyList<DialogueOption> Options { get; } = options;

    /// <summary>Only the first call counts; an index with no option behind it is ignored.</summary>
    public void SelectOption(int index)
    {
        if (index >= 0 && index < Options.Count && select is { } chosen)
        {
            select = null;
            chosen(index);
        }
    }
}
