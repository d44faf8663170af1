using System.Collections.Generic;

namespace Orbel.Dialogue;

/// <summary>A reply the player may choose, and what follows it before the tree goes on.</summary>
public sealed class DialogueOption
{
    public string text = "";
    public string meta = "";
    public List<DialogueNode> then = [];

    public static DialogueOption Of(string text, params DialogueNode[] then) => new() { text = text, then = [.. then] };
}
