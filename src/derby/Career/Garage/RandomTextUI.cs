using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>Gives the text of its object a random caption each time it is shown.</summary>
public sealed class RandomTextUI : Component
{
    [Authored] public List<string> texts = [];

    protected override void OnEnabled()
    {
        if (texts.Count > 0)
        {
            Get<UiText>()?.Text = Rng.Pick(texts);
        }
    }
}
