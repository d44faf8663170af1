using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Cinematics.Actions;

/// <summary>Does nothing; it marks a place in a step.</summary>
public sealed class TriggerAction : Action
{
    public override IEnumerator<Wait> Play()
    {
        yield break;
    }
}
