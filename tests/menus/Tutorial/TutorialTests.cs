/*
 * Plays the main tutorial's opening in a whole test game, from the arcade's first screen. The
 * constructor waits until the first message is on screen, so each test begins with the Yes or No
 * question open; Yes moves on to a step with a pointer, No stops the tutorial. The tests then put
 * menus, dialogs or a match over it and check the state shared through TutorialManager,
 * TutorialStep.MessageBox and MenuManager. AssertNothingLeft is the common check after a stop.
 */
using System;
using System.Linq;
using BrontalEngine.Gui.Menus;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Management.Tutorials.Tutorials.Main.Steps;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Xunit;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;

namespace Tarnwick.Menus.Tests;

/// <summary>The tutorial engine over the arcade's first screen: its start, its context, the dialogs above it, and its stop.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets a fresh game, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = Matches.NewGame();

    public TutorialTests()
    {
        ArcadeFlow.ReturnToArcade();
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        // The scene can be showing before the tutorial's box is, so the text is awaited as well;
        // without this a test's first click could find no button.
        game.RunUntil(() => game.Shows("I keep the cars running"));
    }

    /// <summary>
    /// Read anew at each use, because the step's box is null once the tutorial has stopped.
    /// </summary>
    private static TutorialMessageBox Box => TutorialStep.MessageBox!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_stacking_of_the_main_menu_starts_the_tutorial_which_holds_back_the_back_key_and_every_other_button()
    {
        Assert.Equal("MAIN_001", TutorialManager.Step!.Id);
        Assert.Equal(1, Preferences.GetInt(MainTutorial.PpKeyTutorialStarted));
        Assert.Equal(["Yes", "No"], Box.Buttons.Select(button => button.Text!.Text));
        Assert.False(MenuManager.UseHardwareBackButton);
        // The button exists but cannot be pressed, as the tutorial's blocking panel is in the way.
        Assert.False(game.CanReach(game.FindControl("CAREER")!));

        game.TapKey(Key.Escape);
        game.RunFrames(5);

        // The main menu would answer this key with its quit question, so the menu still being
        // active shows that the key was held back.
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
        Assert.False(TutorialManager.StartTutorial(MainTutorial.Id), "one tutorial at a time");
    }

    [Fact]
    public void No_stops_the_tutorial_for_good_and_gives_back_the_buttons_the_back_key_and_the_quit_question()
    {
        game.ClickUi("No");
        game.RunFrames(2);

        AssertNothingLeft();
        Assert.Contains("Stopped tutorial \"MAIN\" (has been completed: False).", game.LogLines.Select(line => line.Text));
        Assert.True(game.CanReach(game.FindControl("CAREER")!));
        game.TapKey(Key.Escape);
        game.RunUntil(() => game.Shows("Leaving already?"));

        ArcadeFlow.ReturnToArcade();
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is TwMainMenu);
        // The extra frames give a tutorial that wrongly starts again the time to show itself.
        game.RunFrames(10);
        Assert.False(TutorialManager.IsTutorialInProgress);
        // Stopping with No only ends the automatic start; a direct call can still begin the
        // tutorial again.
        Assert.True(TutorialManager.StartTutorial(MainTutorial.Id, ignoreIfAlreadyCompleted: false));
    }

    [Fact]
    public void Another_menu_on_top_takes_the_step_out_of_context_and_its_return_shows_the_message_again()
    {
        game.ClickUi("Yes");
        game.RunFrames(2);
        Assert.Single(TutorialManager.Instance.Pointers);
        var options = MenuManager.Instance.ActivateMenu<OptionsMenu>()!;
        game.RunFrames(2);

        Assert.False(TutorialManager.Step!.IsInCorrectContext);
        Assert.Empty(TutorialManager.Instance.Pointers);
        // Leaving the context must lift the panel too, or the buttons of the menu on top, such as
        // DONE, could not be pressed.
        Assert.False(Box.RaycastBlockingPanel.SceneObject.Active, "out of its context the tutorial blocks nothing");
        Assert.True(game.CanReach(game.FindControl("DONE")!));
        game.ClickUi("DONE");
        // The menu has to be off the stack and the step back in its context before the pointer can
        // be expected again.
        game.RunUntil(() => !options.IsStacked && TutorialManager.Step.IsInCorrectContext);

        Assert.Single(TutorialManager.Instance.Pointers);
        Assert.True(Box.RaycastBlockingPanel.SceneObject.Active);
    }

    [Fact]
    public void A_dialog_over_the_step_keeps_it_in_context_and_can_be_answered_above_the_tutorial()
    {
        game.ClickUi("Yes");
        game.RunFrames(2);
        var dialog = FrameworkBox.Show("Are you sure?", MessageBoxOptions.Ok)!;
        game.RunFrames(30);

        // A message box differs from a menu here: the step keeps its context, yet the panel is
        // switched off so that OK can be clicked.
        Assert.True(TutorialManager.Step!.IsInCorrectContext);
        Assert.False(Box.RaycastBlockingPanel.SceneObject.Active);
        game.ClickUi("OK");
        game.RunUntil(() => !dialog.IsStacked);
        game.RunFrames(2);

        Assert.True(Box.RaycastBlockingPanel.SceneObject.Active);
        Assert.True(Box.IsCovered is false && TutorialManager.Instance.Pointers[0].Overlay!.SceneObject.Active);
    }

    [Fact]
    public void Yes_points_at_missions_whose_press_opens_the_map_and_leaves_no_pulse_on_the_button()
    {
        game.ClickUi("Yes");
        var start = ((TwMainMenu)MenuManager.Instance.ActiveMenu!).StartButton;
        game.RunFrames(30);
        // The button pulses while it is pointed at, so its scale is away from 1 (compared to three
        // decimals).
        Assert.NotEqual(1, start.Transform.LocalScale.X, 3);
        var overlay = TutorialManager.Instance.Pointers[0].Overlay!;
        Assert.Equal(start.UiRect.ScreenRect.Center.X, overlay.ScreenRect.Center.X, 0);

        // The click lands on the pointer's overlay and not on the button, so reaching the map
        // shows that the overlay passes the press on.
        game.ClickUi(overlay);
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is MissionSelectMenu && TutorialManager.Step!.IsInCorrectContext);

        // The pulse must be undone when the step ends, or the button would keep the scale it had
        // at that moment.
        Assert.Equal(1, start.Transform.LocalScale.X, 3);
        Assert.Equal("MAIN_003", TutorialManager.Step!.Id);
        Assert.Equal(TutorialManager.Instance.Pointers[0].GetTarget(), MissionSelectMenu.Instance!.MissionSlots[0].Button.UiRect);
    }

    [Fact]
    public void Leaving_a_match_stops_a_running_tutorial_and_leaves_nothing_on_screen()
    {
        game.ClickUi("Yes");
        var match = game.StartMatch(Skarvel.Database.Missions.LevelType.ArenaRound1_day);
        game.RunUntil(() => DerbyGameMode.Instance is { IsCountdownFinished: true });
        Assert.True(TutorialManager.IsTutorialInProgress);
        game.TapKey(Key.Escape);
        game.ClickUi("Quit");
        // Both conditions are needed: the match must be gone and the next scene loaded before
        // leftovers are looked for.
        game.RunUntil(() => !match.Exists() && !Scenes.IsLoading);

        AssertNothingLeft();
    }

    /// <summary>The back key is held in every menu, not only in the step's own: the buttons still lead on.</summary>
    [Fact]
    public void While_the_tutorial_runs_the_back_key_closes_no_menu_even_out_of_the_step_s_context()
    {
        game.ClickUi("Yes");
        game.RunFrames(2);
        var options = MenuManager.Instance.ActivateMenu<OptionsMenu>()!;
        game.RunUntil(() => !TutorialManager.Step!.IsInCorrectContext, 5);

        game.TapKey(Key.Escape);
        game.RunFrames(5);

        Assert.Same(options, MenuManager.Instance.ActiveMenu);
        // The back key does not follow the context as the blocking panel does: it stays held until
        // the tutorial stops.
        Assert.False(MenuManager.UseHardwareBackButton);
    }

    [Fact]
    public void The_keyboard_step_stops_the_match_a_second_in_and_shows_the_keys_until_they_are_closed()
    {
        // The main tutorial must be stopped first, since StartTutorial refuses while another one
        // is running.
        game.ClickUi("No");
        game.StartMatch(Skarvel.Database.Missions.LevelType.ArenaRound1_day);
        Assert.True(TutorialManager.StartTutorial(new KeysOnly(), false));
        // Runs a little past the one second after which the step stops the match.
        game.RunFor(1.2);

        // A scale of 0 halts the match while the menu still takes clicks; closing the menu must
        // bring it back to 1.
        Assert.Equal(0, Clock.Scale);
        Assert.IsType<KeyboardInfoMenu>(MenuManager.Instance.ActiveMenu);
        Assert.True(game.Shows("Your controls"));
        game.ClickUi("GOT IT");
        game.RunFrames(2);

        Assert.Equal(1, Clock.Scale);
        // Closing the keys does not move past the step, so the tutorial is still running and is
        // stopped by hand below.
        Assert.Equal(0, TutorialManager.StepIndex);
        TutorialManager.StopTutorial();
    }

    private void AssertNothingLeft()
    {
        Assert.False(TutorialManager.IsTutorialInProgress);
        Assert.Null(TutorialStep.MessageBox);
        Assert.True(MenuManager.UseHardwareBackButton);
        Assert.Empty(TutorialManager.Instance.Pointers);
        // Objects of the tutorial may need a frame to disappear, so the search by name waits for
        // two.
        game.RunFrames(2);
        Assert.DoesNotContain(Find.All<UiRect>(), rect => rect.ObjectName.StartsWith("Tutorial - ", StringComparison.Ordinal));
    }

    /// <summary>The keyboard step alone, as no shipped tutorial holds it.</summary>
    private sealed class KeysOnly() : Tutorial("KEYS", "MainMessages", [new Step006()])
    {
        /// <summary>
        /// Never completed and never stored, so running this tutorial leaves no trace in the
        /// player's profile.
        /// </summary>
        public override bool HasBeenCompleted() => false;

        public override void SetCompleted(bool hasBeenCompleted, bool saveProfile)
        {
        }
    }
}
