/*
 * Sets the authored text on its target and ends at once; without a target it does nothing and
 * gives no warning.
 */
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Writes a text into the world.</summary>
public sealed class TextMeshAction : Action
{
    [Authored] public WorldText? Target;
    [Authored] public string Text = "";

    public override IEnumerator<Wait> Play()
    {
        Target.OrNull()?.Text = Text;
        yield break;
    }
}
