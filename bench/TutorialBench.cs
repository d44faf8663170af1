using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content.Garage;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using static Tarnwick.Testing.CareerRoad;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Bench;

/// <summary>
/// The guided tutorial of the arcade as a new player follows it: every press lands where its pointers point, or on the answer
/// that its box offers; the matches between are played by a bot, and a dialog that a step raises is answered.
/// </summary>
internal static class TutorialBench
{
    /// <summary>Seconds for which a step may leave the player without anything to press.</summary>
    private const double Patience = 30;

    private const double Limit = 30 * 60;

    public static void Run()
    {
        using var game = Launch(Saved(0, 2));
        var (completed, locked, dialogs) = (new HashSet<string>(), 0, 0);
        try
        {
            game.ReachGarage();
            game.ClickUi(GarageScreen.Arcade, Patience);
            game.RunUntilSceneShows(ArcadeFlow.SceneName);
            game.RunUntil(() => TutorialManager.IsTutorialInProgress, Patience);
            while (TutorialManager.IsTutorialInProgress && Clock.RealTime < Limit)
            {
                if (DerbyGameMode.Instance is { PlayerCar: not null, HasFinished: false })
                {
                    game.PlayMatch();
                }
                else if (MenuManager.Instance?.ActiveMenu is EndPositionMenu ending)
                {
                    game.ClickWidget(ending.ButtonNext);
                }
                else if (MenuManager.Instance?.ActiveMenu is FrameworkBox dialog)
                {
                    game.ClickUi(dialog.Buttons[0]);
                    dialogs++;
                }
                else if (WaitForPress(game) is var (press, waited) && press is not null)
                {
                    completed.Add(TutorialManager.Step!.Id);
                    game.ClickUi(press);
                }
                else if (!waited)
                {
                    Log.Error($"Locked in \"{TutorialManager.Step?.Id}\" over {MenuManager.Instance?.ActiveMenu?.GetType().Name ?? "no menu"}.");
                    locked++;
                    break;
                }

                game.RunFrames(2);
            }
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            Log.Error($"A dead end in \"{Scenes.Active.Name}\" at \"{TutorialManager.Step?.Id}\": {stuck.Message}");
            locked++;
        }

        var leftOnScreen = Find.All<UiRect>().Count(rect => rect.ObjectName.StartsWith("Tutorial - ", StringComparison.Ordinal))
            + (TutorialStep.MessageBox is null ? 0 : 1);
        var errors = game.TakeErrors();
        errors.Distinct().ToList().ForEach(Console.Error.WriteLine);
        Measure.Report("steps_completed", completed.Count);
        Measure.Report("locked", locked);
        Measure.Report("dialogs_answered", dialogs);
        Measure.Report("left_on_screen", leftOnScreen);
        Measure.Report("errors", errors.Count);
        Measure.Report("minutes_played", Clock.RealTime / 60);
    }

    /// <summary>
    /// The overlay of the step's pointer, or the first answer of its box, once it stands still; none when a match, a result or a
    /// dialog comes first, and none and false when nothing comes.
    /// </summary>
    private static (UiElement? Press, bool Waited) WaitForPress(TestGame game)
    {
        UiElement? press = null;
        var settled = 0;
        var waited = game.TryRunUntil(
            () =>
            {
                var now = Current();
                settled = now is not null && now == press && game.CanReach(now) ? settled + 1 : 0;
                press = now;
                return settled > 30 || !TutorialManager.IsTutorialInProgress || MenuManager.Instance?.ActiveMenu is FrameworkBox
                    || DerbyGameMode.Instance is { PlayerCar: not null, HasFinished: false } || MenuManager.Instance?.ActiveMenu is EndPositionMenu;
            },
            Patience);
        return (settled > 30 ? press : null, waited);

        static UiElement? Current() =>
            TutorialManager.Step is { IsInCorrectContext: true } && !TutorialManager.IsDialogOnTop
                ? TutorialManager.Instance.Pointers.LastOrDefault(pointer => pointer.OverlayButton is not null)?.OverlayButton
                    ?? (UiElement?)TutorialStep.MessageBox?.Buttons.FirstOrDefault()
                : null;
    }
}
