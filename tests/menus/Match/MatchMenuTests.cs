/*
 * Drives a real match by keys, pointer and clicks, and checks what pausing, leaving, retiring and
 * losing the rear wheels do to time, sound, menus and the HUD. The constructor starts a match for
 * each test case and keeps its DerbyGameMode, and Dispose releases the game. Some tests act during
 * the countdown; those about retiring and wheels first wait for IsUnderWay.
 */
using System;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Props.Vehicles.Cars.AdvancedCars;
using Skarvel.Database.Missions;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Sound;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The pause menu and the cause screen over a real match.</summary>
public sealed class MatchMenuTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();
    private readonly DerbyGameMode mode;

    public MatchMenuTests()
    {
        mode = game.StartMatch(LevelType.ArenaRound1_day);
        game.RunFrames(2);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pause_stops_time_and_sound_until_it_is_left_by_key_or_button()
    {
        game.TapKey(Key.Escape);
        game.RunFor(4);
        // The countdown is still open after four seconds of running, which shows that the pause
        // holds it too. Retire is missing because the match is not yet under way.
        Assert.Equal((0, 0, false), (Clock.Scale, Sounds.AudibleVolume, mode.IsCountdownFinished));
        Assert.Null(game.FindControl("Retire"));

        game.TapKey(Key.Escape);
        game.RunFor(1);
        Assert.Equal((1, 1, false), (Clock.Scale, Sounds.AudibleVolume, game.Shows("Paused")));

        game.ClickWidget(mode.HudDerby!.ButtonPause);
        Assert.Equal(0, Clock.Scale);
        game.ClickUi("Resume");
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_pedal_held_into_a_pause_is_not_stuck_after_it()
    {
        var pedal = mode.HudCar!.ButtonPedalAccel;
        game.PressPointer(game.CenterOf(pedal));
        Assert.True(pedal.IsDown);

        game.TapKey(Key.Escape);
        // The pointer is let go while the pause menu is up, so the pedal must come back released
        // without having had the release during play.
        game.ReleasePointer();
        game.ClickUi("Resume");

        Assert.False(pedal.IsDown);
    }

    [Theory]
    [InlineData("Restart", "ArenaRound1-day")]
    [InlineData("Quit", "MainMenu")]
    public void Leaving_a_paused_match_brings_back_time_and_sound(string button, string scene)
    {
        game.TapKey(Key.Escape);

        game.ClickUi(button);
        // Restart loads a scene of the same name, so the name alone would match at once; the old
        // mode must be gone as well.
        game.RunUntil(() => !mode.Exists() && Scenes.Active.Name == scene);

        Assert.Equal((1, 1), (Clock.Scale, Sounds.AudibleVolume));
    }

    [Fact]
    public void Retiring_ends_the_match_after_which_nothing_pauses()
    {
        game.RunUntil(() => mode.IsUnderWay);
        game.TapKey(Key.Escape);

        game.ClickUi("Retire");
        Assert.Equal((true, GameOverCause.PlayerWrecked), (mode.HasFinished, mode.GameOverCause));

        game.TapKey(Key.Escape);
        // Tries the button as well as the key, since either could open the pause menu.
        mode.HudDerby!.ButtonPause.Click();
        Assert.Null(MenuManager.Instance.ActiveMenu);
        Assert.Equal((1, false), (Clock.Scale, mode.HudDerby.SceneObject.IsLive));
    }

    [Fact]
    public void Lost_rear_wheels_are_explained_for_three_seconds_before_the_match_hands_over()
    {
        game.RunUntil(() => mode.IsUnderWay);

        // Wheel indices from 2 upwards are the rear ones.
        mode.PlayerCar!.AllInChildren<WheelPart>().FindAll(wheel => wheel.WheelData.Index >= 2).ForEach(wheel => wheel.Break());
        game.RunFor(2.8);
        Assert.True(game.Shows("rear wheels"));

        // 2.8 + 0.4 = 3.2 seconds, just past the three for which the explanation stands.
        game.RunFor(0.4);
        Assert.Null(MenuManager.Instance.ActiveMenu);
        Assert.Equal((1, false), (Clock.Scale, GuiManager.Instance.UiRoot.SceneObject.Active));
    }
}
