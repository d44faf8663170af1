using System;
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Orbel.Dialogue;

/// <summary>
/// Plays a dialogue tree: each line and choice goes out as a request of the runtime, and the tree waits for its answer. A tree
/// without an end succeeds when it runs out.
/// </summary>
public class DialogueTreeController : Component
{
    [Authored] public List<DialogueNode> nodes = [];

    private Action<bool>? _onFinished;
    private bool _answered;
    private int _chosen;

    /// <summary>Raised when the tree's last node is done.</summary>
    public event Action<DialogueTreeController>? GraphFinished;

    public bool IsDialogueRunning { get; private set; }

    /// <summary>Runs the tree up to its first wait at once, so that an empty tree finishes inside this call.</summary>
    public void StartDialogue(Action<bool>? onFinished)
    {
        if (IsDialogueRunning)
        {
            return;
        }

        (IsDialogueRunning, _onFinished) = (true, onFinished);
        DialogueRuntime.Started(this);
        Run(Play(nodes));
    }

    public void StopDialogue() => Finish(success: false);

    private IEnumerator<Wait> Play(List<DialogueNode> branch)
    {
        foreach (var node in branch)
        {
            if (!IsDialogueRunning)
            {
                yield break;
            }

            _answered = false;
            switch (node.kind)
            {
                case DialogueNodeKind.Line:
                    DialogueRuntime.Say(new SubtitlesRequest(node, () => _answered = true));
                    break;
                case DialogueNodeKind.Choice:
                    DialogueRuntime.Ask(new MultipleChoiceRequest(node.options, index => (_answered, _chosen) = (true, index)));
                    break;
                default:
                    Finish(node.success);
                    yield break;
            }

            while (!_answered && IsDialogueRunning)
            {
                yield return Wait.NextFrame;
            }

            if (node.kind == DialogueNodeKind.Choice && IsDialogueRunning)
            {
                var inner = Play(node.options[_chosen].then);
                while (inner.MoveNext())
                {
                    yield return inner.Current;
                }
            }
        }

        if (branch == nodes)
        {
            Finish(success: true);
        }
    }

    private void Finish(bool success)
    {
        if (!IsDialogueRunning)
        {
            return;
        }

        IsDialogueRunning = false;
        var done = _onFinished;
        _onFinished = null;
        done?.Invoke(success);
        DialogueRuntime.Finished(this);
        GraphFinished.RaiseGuarded(this);
    }
}
