/*
 * Drives the arcade's main menu with simulated clicks and keys and checks the race behind it, the
 * menus it opens and what they store. The constructor brings the game to the arcade with
 * TwMainMenu active, so the tests begin from there, and Dispose ends the game after each one.
 * After a click a test either reads the new menu from MenuManager directly or first runs the game
 * until a condition holds or some time has passed. Preferences, profile and garage are reached
 * through static members rather than through the game object.
 */
using System;
using System.IO;
using System.Linq;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gui.Menus;
using BrontalEngine.Privacy;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gameplay.GameModes.Derby.MainMenu;
using Tarnwick.Gui.Components.TouchInputModeSelectors;
using Tarnwick.Gui.Menus;
using Tarnwick.Gui.Menus.Garage;
using Tarnwick.InAppSettings;
using Tarnwick.Input.Touch;
using Tarnwick.Management;
using Tarnwick.Management.Statistics;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.OpenWorld.Modes;
using Tarnwick.OpenWorld.Streaming;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using Tarnwick.Shop;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Menus.Tests;

/// <summary>The arcade's scene: its race behind the menu, its main menu and the ways out.</summary>
public sealed class ArcadeTests : IDisposable
{
    private readonly TestGame game = Matches.NewGame();

    public ArcadeTests()
    {
        Preferences.Set(MainTutorial.PpKeyTutorialStarted, 1);
        ArcadeFlow.ReturnToArcade();
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        // The scene may show before its menu is active, so the menu is waited for separately.
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is TwMainMenu);
    }

    /// <summary>
    /// Fails the test when another mode is running, so callers get the menu's race or a clear
    /// failure.
    /// </summary>
    private static DerbyRaceMenuGameMode Race => Assert.IsType<DerbyRaceMenuGameMode>(DerbyGameMode.Instance);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Bots_alone_race_behind_the_main_menu_and_the_cameras_cut_between_them()
    {
        var race = Race;
        Assert.Null(race.PlayerCar);
        Assert.Equal(race.Mission.Opponents.Length, race.SpawnedCars.Count);
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
        Assert.True(game.Shows("MISSIONS"));

        var seen = new[] { race.CurrentCamera };
        for (var cut = 0; cut < 3; cut++)
        {
            var before = race.CurrentCamera;
            // The extra 0.2 seconds let the next cut fall inside the wait.
            game.RunFor(race.CameraSwitchInterval + 0.2);
            Assert.NotEqual(before, race.CurrentCamera);
            Assert.True(race.CurrentCamera!.Target.Exists(), "every cut films a car");
            seen = [.. seen, race.CurrentCamera];
        }

        // The starting camera and three cuts give four samples, at least one of which has to be a
        // first-person view.
        Assert.Contains(seen, camera => camera!.CameraType == CinematicCamera.CinematicCameraType.FirstPerson);
        Assert.True(race.SpawnedCars.Any(car => car.SpeedKmh > 20), "the bots drive");
    }

    [Fact]
    public void Missions_without_a_career_to_describe_the_match_stop_with_an_error_instead_of_an_empty_match()
    {
        game.ClickUi("MISSIONS");

        // This game is started without a career, so the click finds no mission; it must report
        // that and leave the main menu open.
        Assert.Contains("DerbyMission is null", game.TakeErrors());
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
    }

    [Fact]
    public void Free_drive_leads_through_the_quick_game_and_the_town_overlay_in_the_arcades_car_and_Quit_returns_to_the_arcade()
    {
        var slot = GarageManager.Instance.CarSlots[1];
        slot.IsUnlocked = true;
        GarageManager.Instance.SetSelectedCarSlot(slot);
        // The slot's car has to differ from the career's, or the check in town could not tell
        // which of the two was spawned.
        Assert.NotEqual(Skarvel.Gameplay.Career.SkarvelCarUpgradeSystem.GetPlayerCarPrefab().ID, slot.Car!.ID);
        game.ClickUi("FREE DRIVE");
        var quick = Assert.IsType<QuickGameMenu>(MenuManager.Instance.ActiveMenu);
        Assert.False(quick.ButtonBankRobberEasy.SceneObject.Active);
        game.ClickWidget(quick.ButtonBankRobberClassic);

        game.RunUntil(() => Scenes.Active.Name == QuickGameMenu.CitySceneName, timeoutSeconds: 20);
        // Its presence right after the scene change shows that the town is still streaming in; the
        // player's car is looked at once it has gone.
        Assert.NotNull(Find.First<ChunkStreamingLoadingScreen>());
        Assert.Null(TwMissionManager.Mission);
        game.RunUntil(() => Find.First<ChunkStreamingLoadingScreen>() is null, timeoutSeconds: 60);
        var town = Assert.IsType<TownDriveGameMode>(GameModeManager.Instance.GameMode);
        Assert.Equal(slot.Car.ID, town.PlayerCar!.ID);
        // The car's ID alone would not show that the chosen skin came along.
        Assert.Equal(slot.SelectedBodySkin!.Skin, town.PlayerCar.VehicleVisuals.BodyMeshRenderers[0].Material);

        game.TapKey(Key.Escape);
        game.RunUntil(() => game.Shows("Paused"));
        game.ClickUi("QUIT");
        game.RunUntilSceneShows(ArcadeFlow.SceneName);
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is TwMainMenu);
        Assert.IsType<DerbyRaceMenuGameMode>(DerbyGameMode.Instance);
    }

    /// <summary>The scores stay on this computer, so there is nobody to sign in to: the question is never asked.</summary>
    [Fact]
    public void Endless_goes_straight_to_its_garage_from_the_first_launch()
    {
        game.ClickUi("ENDLESS");
        game.RunUntil(() => MenuManager.Instance?.ActiveMenu is CarSelectionMenu);
        Assert.False(game.Shows("sign in"));
    }

    [Fact]
    public void The_new_best_badge_of_a_run_over_covers_none_of_its_texts()
    {
        var menu = MenuManager.Instance.ActivateMenu<EndlessGameOverMenu>()!;
        menu.Fill(default, waveReached: 4, highscore: 1200);
        game.RunFor(1);

        var badge = menu.NewBestBadge!;
        var pill = badge.InChildren<SpriteVisual>()!.Bounds;
        // The badge's own text belongs on its pill, so it is left out, as are empty and hidden
        // texts, which cannot be covered.
        var texts = menu.SceneObject.AllInChildren<WorldText>()
            .Where(text => text.SceneObject.IsLive && text.Text.Length > 0 && !text.Transform.IsWithin(badge.Transform));
        Assert.True(badge.IsLive);
        // Two boxes overlap when they do so on both axes. The comparisons are strict, so edges
        // that just touch pass: a text ending at x = 2 beside a pill starting at 2 is clear.
        Assert.All(texts, text => Assert.False(
            text.Bounds is var box && box.Min.X < pill.Max.X && pill.Min.X < box.Max.X && box.Min.Y < pill.Max.Y && pill.Min.Y < box.Max.Y,
            $"the badge covers \"{text.Text}\""));
    }

    /// <summary>In development runs the DEV button stands at the top, beside the profile bar, which grows leftward with its title.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_developer_button_leaves_the_profile_bar_clear(int width, int height)
    {
        // The DEV button belongs to these settings, which are switched on here so that there is a
        // button to measure.
        InAppSettingsManager.Instance.SceneObject.Active = true;
        game.ResizeWindow(width, height);
        MenuManager.Instance.ActivateMenu<EndlessGameOverMenu>()!.Fill(default, waveReached: 4, highscore: 1200);
        game.RunFor(1);

        var button = Find.First<InAppSettingsUI>()!.settingsButtonImage.UiRect.ScreenRect;
        var bar = Find.First<PlayerProfileBar>()!;
        // The bar is wider with its title, so the title has to be showing for the measurement to
        // mean something.
        Assert.True(bar.TitleImage.Enabled);
        var taken = bar.SceneObject.AllInChildren<UiImage>().Where(image => image.SceneObject.IsLive && image.Enabled)
            .Select(image => image.UiRect.ScreenRect);
        Assert.All(taken, rect => Assert.False(
            rect.X < button.Max.X && button.X < rect.Max.X && rect.Y < button.Max.Y && button.Y < rect.Max.Y, $"{rect} under {button}"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void The_options_show_the_stored_ads_consent_and_opening_them_records_none(bool? stored)
    {
        // Null leaves the question unanswered, with no consent recorded.
        if (stored is { } consent)
        {
            PrivacyManager.Instance.SetConsent(PrivacyOptions.Personalization, consent);
        }

        game.ClickUi("SETTINGS");
        var options = Assert.IsType<OptionsMenu>(MenuManager.Instance.ActiveMenu);

        Assert.Equal(stored ?? false, options.PersonalizedAdsCheckbox.IsChecked);
        // Opening the options must not turn the unticked box of an unanswered question into a
        // recorded refusal.
        Assert.Equal(stored is not null, PrivacyManager.HasConsentRecord(PrivacyOptions.Personalization));
        game.ClickUi(options.PersonalizedAdsCheckbox.Button);
        // The click flips what was shown: null counts as false and becomes true, true becomes
        // false.
        Assert.Equal(!(stored ?? false), PrivacyOptions.Personalization.HasConsent());
    }

    /// <summary>Before the player has answered, PRIVACY asks; afterwards it still shows the policy instead of doing nothing.</summary>
    [Fact]
    public void Privacy_in_the_options_asks_for_consent_once_and_then_opens_the_policy()
    {
        game.ClickUi("SETTINGS");
        game.ClickUi("PRIVACY");
        var consent = Assert.IsType<PrivacyPolicyMenu>(MenuManager.Instance.ActiveMenu);
        game.ClickUi(consent.AgreeCheckbox);
        game.ClickUi("Continue");
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is OptionsMenu);
        // Giving consent opens no link; the second click on PRIVACY does, because an answer is now
        // on record.
        Assert.Empty(game.OpenedLinks);

        game.ClickUi("PRIVACY");
        Assert.IsType<OptionsMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal([new Uri(Tarnwick.Content.Privacy.PrivacyContent.PolicyUrl)], game.OpenedLinks);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_and_staying_returns_to_the_menu()
    {
        game.TapKey(Key.Escape);
        game.RunFor(1);
        Assert.True(game.Shows("Leaving already?"));

        game.ClickUi("Stay");
        game.RunFor(1);
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
        Assert.False(App.IsQuitRequested);

        // The question has to come again after Stay, and it is the button, not the key, that
        // requests the quit.
        game.TapKey(Key.Escape);
        game.RunFor(1);
        game.ClickUi("Quit");
        Assert.True(App.IsQuitRequested);
    }

    [Fact]
    public void The_cause_screen_waits_out_a_menu_over_it_and_then_closes_itself_alone()
    {
        var cause = MenuManager.Instance.ActivateMenu<GameOverCauseMenu>()!;
        cause.ShowRearWheelsGone();
        game.RunFor(1);
        var options = MenuManager.Instance.ActivateMenu<OptionsMenu>()!;
        game.RunFor(5);
        Assert.Equal(options, MenuManager.Instance.ActiveMenu);

        options.Close();
        game.RunFor(1.5);
        // The screen has been on top for about 1 + 1.5 = 2.5 seconds and is still due; the 5
        // seconds under the options did not use up its time. One second later it has to be gone.
        Assert.Equal(cause, MenuManager.Instance.ActiveMenu);
        game.RunFor(1);

        // Not being the active menu is not enough: it has to have left the stack.
        Assert.False(cause.IsStacked);
        Assert.IsType<TwMainMenu>(MenuManager.Instance.ActiveMenu);
    }

    [Fact]
    public void The_main_menu_keeps_its_small_bar_current_and_a_finished_installation_is_announced_for_a_moment()
    {
        var bar = Assert.Single(Scenes.Active.Roots.SelectMany(root => root.AllInChildren<PlayerProfileBarSmall>()));
        PlayerProfile.Instance.Dollars = 1250;
        game.RunFor(0.1);
        Assert.Equal("1,250", bar.SoftCurrencyText.Text);
        Assert.Equal($"{PlayerProfile.Instance.Level}", bar.LevelText.Text);

        // The notifier may be inactive while it has nothing to announce, so inactive objects are
        // searched too.
        var notifier = Assert.Single(Scenes.Active.Roots.SelectMany(root => root.AllInChildren<UpgradeInstalledNotifier>(includeInactive: true)));
        Assert.False(notifier.SlidePanel.Show);
        // The purchase starts an installation that takes game time, hence the wait of up to 120
        // seconds for the panel.
        Assert.True(ShopManager.Instance.Purchase(GarageManager.Instance.GetCarUpgradeByID("ENGINE_001")!, "CARSLOT1", CurrencyType.Dollars));
        game.RunUntil(() => notifier.SlidePanel.Show, timeoutSeconds: 120);
        Assert.True(game.Shows("Upgrade fitted!"));
        game.RunFor(notifier.IdleTime + 0.5);
        Assert.False(notifier.SlidePanel.Show);
    }

    [Fact]
    public void The_chosen_touch_controls_are_framed_saved_at_once_and_kept_by_the_next_launch()
    {
        game.ClickUi("SETTINGS");
        Assert.Equal(TouchInputMode.ArrowPedals, PlayerProfile.Instance.TouchInputMode);
        Assert.Equal([true, false], FramedTouchControls());

        game.ClickUi("WHEEL");

        Assert.Equal([false, true], FramedTouchControls());
        // The file is read before the restart, so the click itself must have led to the save. The
        // check relies on the exact spacing of the JSON.
        Assert.Contains(
            "\"PROFILE_TOUCHINPUTMODE\": \"AccelerometerSliders\"", File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")));
        game.Restart();
        game.RunFrames();
        Assert.Equal(TouchInputMode.AccelerometerSliders, PlayerProfile.Instance.TouchInputMode);
    }

    [Fact]
    public void Choosing_the_current_touch_controls_again_saves_and_changes_nothing_seen()
    {
        game.ClickUi("SETTINGS");
        var changes = 0;
        PlayerProfile.Instance.OnTouchInputModeChanged += _ => changes++;
        // A text that is no valid mode takes the place of the saved one, so a save by the click
        // can be seen.
        Preferences.Set("PROFILE_TOUCHINPUTMODE", "not saved yet");

        game.ClickUi("ARROWS");

        Assert.Equal([true, false], FramedTouchControls());
        Assert.Equal(nameof(TouchInputMode.ArrowPedals), Preferences.GetText("PROFILE_TOUCHINPUTMODE"));
        // Choosing the current mode still raises the event once.
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// Gives one flag per option in the selector's order, arrows first and wheel second; true where
    /// the frame is active.
    /// </summary>
    private static bool[] FramedTouchControls() =>
        [.. Find.First<TouchInputModeSelector>()!.Options.Select(option => option.EnabledImage.SceneObject.Active)];
}
