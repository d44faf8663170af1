using Tarnwick.Platform.Drawing;

namespace Orbel.Dialogue;

/// <summary>Someone who speaks in a dialogue: a name and a portrait.</summary>
public sealed class DialogueActor
{
    public string name = "";
    public Sprite? portrait;
}
