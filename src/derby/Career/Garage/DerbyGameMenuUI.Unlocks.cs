/*
 * Rolls the garage's progress bar from its value before the last match to the new one, and unlocks
 * the item if the match completed it. Open waits for ShowProgress before it brings up the stats
 * and the upgrade buttons. RollProgress draws the old value, uncovers the garage and then moves
 * the bar.
 */
using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using static Orbel.OrbelHaptics;

namespace Skarvel.Gameplay.Career;

public sealed partial class DerbyGameMenuUI
{
    /// <summary>
    /// A change no larger than this counts as none, and the bar is not shown.
    /// </summary>
    private const float SmallestProgress = 0.001f;
    private const float SecondsBeforeProgress = 1;
    private const float ProgressPerSecond = 0.33f;
    private const float SecondsAfterProgress = 1.33f;

    [Authored] public SceneObject rootProgress = null!;
    [Authored] public UiText txtPercentage = null!;
    [Authored] public UiText txtLabel = null!;
    [Authored] public UiImage progressSilhouette = null!;
    [Authored] public UiImage progressFill = null!;
    [Authored] public UiText? txtLabelNext;
    [Authored] public UiImage progressSilhouetteNext = null!;
    [Authored] public SceneObject unlockVisual = null!;

    /// <summary>After a failed match the bar would roll on by a level that nothing earned, so it does not show.</summary>
    private IEnumerator<Wait> ShowProgress()
    {
        if (SkarvelCarUpgradeSystem.GetProgressItem() is { } step
            && SkarvelCarUpgradeSystem.LastMatchResult != MatchResult.Failed
            && !SkarvelCarUpgradeSystem.IsProgressItemUnlocked(step.data)
            && MathF.Abs(step.progress - step.progressLast) > SmallestProgress)
        {
            yield return Wait.For(RollProgress(step));
            Haptic(step.unlockedThisRound ? HapticsPresetType.Success : HapticsPresetType.LightImpact);
            if (step.unlockedThisRound)
            {
                unlockVisual.Active = true;
                // The unlock waits for the roll, because the check above skips an item that is
                // already unlocked.
                SkarvelCarUpgradeSystem.UnlockProgressItem(step.data);
            }

            yield return Wait.Seconds(SecondsAfterProgress);
        }

        // Reached with or without a roll, so the bar is gone in both cases.
        rootProgress.Active = false;
    }

    private IEnumerator<Wait> RollProgress(SkarvelCarUpgradeSystem.ProgressItemInfo step)
    {
        (unlockVisual.Active, rootProgress.Active) = (false, true);
        progressSilhouette.Sprite = progressFill.Sprite = step.data.spriteImage;
        txtLabel.Text = step.data.label;
        if (step.dataNext is { } next)
        {
            progressSilhouetteNext.Sprite = next.spriteImage;
        }

        var shown = step.progressLast;
        Show();
        // Hide covers the screen in full again before it fades, so the garage appears with the bar
        // already at its old value.
        Find.First<DerbyGameLoadingSplahUI>()?.Hide();
        yield return Wait.Seconds(SecondsBeforeProgress);
        while (shown < step.progress)
        {
            // Min lands the last step exactly on the target, which ends the loop. From 0.25 to
            // 0.58 takes about one second.
            shown = MathF.Min(shown + (Clock.Delta * ProgressPerSecond), step.progress);
            Show();
            yield return Wait.NextFrame;
        }

        void Show() => (progressFill.Fill, txtPercentage.Text) = (shown, Percent(shown));
    }
}
