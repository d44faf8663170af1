using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Skarvel.Gameplay.Career;

/// <summary>Says for a while what unlocks an item whose tile was clicked while it is locked.</summary>
public sealed class LockedItemNote : Component
{
    /// <summary>Real seconds for which the note shows.</summary>
    private const float ShowSeconds = 4;

    [Authored] public SceneObject bubble = null!;
    [Authored] public UiText text = null!;

    private Routine? hiding;

    public void Show(string guid)
    {
        text.Text = SkarvelCarUpgradeSystem.UnlockHint(guid);
        bubble.Active = true;
        hiding?.Stop();
        hiding = Run(HideLater());
    }

    protected override void OnWake() => bubble.Active = false;

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        bubble.Active = false;
    }
}
