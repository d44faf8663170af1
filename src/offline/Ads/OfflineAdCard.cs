using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Offline;

/// <summary>What is shown in place of a full-screen ad: a card that counts down in real time and then removes itself.</summary>
public sealed class OfflineAdCard : Component
{
    public const float Seconds = 2;

    [Authored] public UiText Countdown = null!;
    [Authored] public UiImage Progress = null!;

    /// <summary>Shown only when the ad earns a reward.</summary>
    [Authored] public SceneObject RewardNote = null!;

    /// <summary>Shown otherwise.</summary>
    [Authored] public SceneObject BreakNote = null!;

    /// <summary>Shows a copy of this template over everything, across scene loads, and ends when it is gone.</summary>
    public IEnumerator<Wait> Show(bool isRewarded)
    {
        var card = this.CreateCopy();
        card.SceneObject.KeepAlive();
        (card.RewardNote.Active, card.BreakNote.Active) = (isRewarded, !isRewarded);
        var shownSeconds = 0;
        for (var left = Seconds; left > 0; left -= Clock.RealDelta)
        {
            card.Progress.Fill = 1 - (left / Seconds);
            if (shownSeconds != (int)MathF.Ceiling(left))
            {
                shownSeconds = (int)MathF.Ceiling(left);
                card.Countdown.Text = $"{shownSeconds}";
            }

            yield return Wait.NextFrame;
        }

        card.SceneObject.DestroyNow();
    }
}
