/*
 * Plays endless derby runs in a test game and checks the tutorial, the waves, their bonuses and
 * the end of a run. Start builds the mission, loads the scene and hands back its game mode;
 * SkipCutscene then ends the roll-in so that the wave is live. From there the tests break cars,
 * click menu widgets and let game time pass, and read the outcome from the mode and from
 * MenuManager. TutorialCompleted is static, so a test that wants no tutorial sets it before Start.
 * The theory on multipliers needs no run and feeds the bonus classes directly.
 */
using System;
using System.Linq;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gui.Menus;
using Skarvel.Database.Missions;
using Skarvel.Gameplay.Missions;
using Tarnwick.Gameplay.GameModes.Derby.Endless;
using Tarnwick.Gameplay.GameModes.Derby.Endless.Multipliers;
using Tarnwick.Gui.Menus;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Players;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Derby.Tests;

public sealed class EndlessTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so a game is not
    /// carried from one to the next, and Dispose closes it even when an assertion fails.
    /// </summary>
    private readonly TestGame game = Matches.NewGame();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_tutorial_pauses_the_first_run_only_and_a_wave_rolls_in_through_the_gate()
    {
        // TutorialCompleted is left alone here, unlike in the other tests that call Start, because
        // the tutorial has to come up. It holds the clock at scale 0 and no bot has spawned yet.
        var mode = Start();
        Assert.IsType<EndlessTutorialMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal(0, Clock.Scale);
        Assert.Empty(mode.SpawnedAi);

        var tutorial = (EndlessTutorialMenu)MenuManager.Instance.ActiveMenu!;
        // The Next button goes inactive on the last page, which ends the loop without a fixed page
        // count. The frames after each click let the menu react before its state is read again.
        while (tutorial.ButtonNext.SceneObject.Active)
        {
            game.ClickWidget(tutorial.ButtonNext);
            game.RunFrames(2);
        }

        Assert.Equal($"{tutorial.Pages.Count}/{tutorial.Pages.Count}", tutorial.TextCurrentStep.Text);
        game.ClickWidget(tutorial.ButtonStart);
        game.RunFrames(2);
        Assert.True(EndlessGameMode.TutorialCompleted);
        // Closing the tutorial brings the wave, in a fixed order of names. While the cutscene
        // plays the bots are disabled and the player can't be hurt; both conditions must flip when
        // it ends, or the wave would never fight.
        Assert.Equal(["OpponentCar1", "OpponentCar2", "OpponentCar3"], mode.SpawnedAi.Select(bot => bot.ObjectName));
        Assert.True(mode.ActiveCutscene!.IsPlaying);
        Assert.All(mode.SpawnedAi, bot => Assert.False(bot.Enabled));
        Assert.True(mode.PlayerCar!.VehicleDamage!.IsInvincible);

        game.RunUntil(() => !mode.ActiveCutscene.IsPlaying, timeoutSeconds: 60);
        Assert.All(mode.SpawnedAi, bot => Assert.True(bot.Enabled));
        // The Z range shows that the bots really moved in with the cutscene and were not left
        // outside when they were enabled.
        Assert.All(mode.SpawnedAi, bot => Assert.InRange(bot.Transform.Position.Z, -40, 30));
        Assert.False(mode.PlayerCar.VehicleDamage.IsInvincible);
        Assert.Null(MenuManager.Instance.ActiveMenu);

        // Loading the scene again without a new mission stands for a second run: the static flag
        // is now set, so the wave of three comes at once. The mode is read from Instance again
        // because the old variable belongs to the earlier scene.
        game.LoadScene(MissionData.GetLevelName(LevelType.Endless01_day));
        game.RunFrames(3);
        Assert.IsNotType<EndlessTutorialMenu>(MenuManager.Instance.ActiveMenu);
        Assert.Equal(3, ((EndlessGameMode)Tarnwick.Gameplay.GameModes.Derby.DerbyGameMode.Instance!).SpawnedAi.Count);
    }

    /// <summary>
    /// Each row gives wave, seconds, health share, best smash and the expected total. In the second
    /// row 130 seconds and a smash of 0 both fail, yet full health still brings the total to 1.5.
    /// </summary>
    [Theory]
    [InlineData(3, 60, 0.8f, 12, 2.64f)]
    [InlineData(1, 130, 1, 0, 1.5f)]
    [InlineData(2, 0, 0, 30, 2.55f)]
    public void The_bonuses_of_a_wave_add_up_to_its_multiplier(int wave, float seconds, float health, float smash, float combined)
    {
        ScoreMultiplier[] bonuses = [new HealthScoreMultiplier(), new TimeScoreMultiplier(), new BestSmashScoreMultiplier(), new WaveScoreMultiplier()];
        foreach (var bonus in bonuses)
        {
            // The constructor takes its values in another order than the row does: health, wave, a
            // zero, seconds, smash. Swapping two of the floats would still compile.
            bonus.Result = new EndlessWaveResult(health, wave, 0, seconds, smash);
        }

        Assert.Equal(combined, ScoreMultiplier.GetCombinedMultiplier(bonuses), 4);
        // Index 1 is the time bonus, which passes under 120 seconds, so 60 and 0 pass and 130
        // fails. Index 2 is the smash bonus, which needs more than 0.
        Assert.Equal(seconds < 120, bonuses[1].Passed);
        Assert.Equal(smash > 0, bonuses[2].Passed);
    }

    [Fact]
    public void A_cleared_wave_banks_its_bonus_repairs_the_player_and_brings_a_stronger_wave()
    {
        EndlessGameMode.TutorialCompleted = true;
        var mode = Start();
        SkipCutscene(mode);
        var player = mode.PlayerCar!.VehicleDamage!;
        player.Health = player.MaxHealth * 0.5f;
        mode.AddScore(2000);
        // The copy keeps hold of the first wave's bots, so that they can be checked after the mode
        // has replaced them with the second wave.
        var first = mode.SpawnedAi.ToList();

        foreach (var bot in first)
        {
            bot.Car.VehicleDamage!.Break();
        }

        // Three wrecks make 45 in crash money, already counted before the result menu opens.
        Assert.Equal(45, mode.Rewards.CrashMoney);
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is EndlessWaveResultMenu, timeoutSeconds: 20);
        var result = (EndlessWaveResultMenu)MenuManager.Instance.ActiveMenu!;
        game.RunFor(1.5);
        Assert.Equal(["Health bonus", "Time bonus", "Best smash bonus", "Round bonus"], result.Entries.Select(line => line.TextMultiplier.Text));
        Assert.Equal("x1.25", result.Entries[0].TextMultiplication.Text);
        // Break wrecks the bots without a collision, so there is no smash to reward and this bonus
        // fails, while half health still earns x1.25.
        Assert.Equal("FAILED", result.Entries[2].TextMultiplication.Text);
        // 2000 points at x1.25 are 2500, so a score above that shows that more than the health
        // bonus was banked.
        Assert.True(mode.ScoreTracker.Score > 2000 + 500);

        game.ClickWidget(result.ButtonNext);
        game.RunUntil(() => mode.CurrentWave == 2, timeoutSeconds: 10);
        SkipCutscene(mode);
        game.RunFrames(2);

        // The second wave must replace the first: the old bots no longer exist and three new ones
        // stand in the list.
        Assert.All(first, bot => Assert.False(bot.Exists()));
        Assert.Equal(3, mode.SpawnedAi.Count);
        Assert.Equal(0.35f, mode.SpawnedAi[0].Car.VehicleDamage!.AttackDamageMultiplier, 3);
        Assert.Equal(SkarvelMissionManager.DifficultyAt(0.1f).EngineLevel, mode.SpawnedAi[0].Opponent!.Difficulty.EngineLevel);
        // The player went in with half of his health and comes out with three quarters, so the
        // repair between waves gives back a part and not the whole.
        Assert.Equal(player.MaxHealth * 0.75f, player.Health, 1);
        Assert.Equal("ROUND: 2", Find.Named("TextWave")!.Get<Tarnwick.Platform.Drawing.WorldText>()!.Text);
    }

    [Fact]
    public void A_wrecked_player_ends_the_run_with_the_last_wave_result_and_then_the_game_over()
    {
        EndlessGameMode.TutorialCompleted = true;
        var mode = Start();
        SkipCutscene(mode);
        // Setting the wave directly saves playing three rounds; the rewards of 800 money and 600
        // XP below belong to wave 4.
        mode.CurrentWave = 4;
        // The balance has to be read before Break, which finishes the run and pays out in the same
        // call: the assertions after it run no frame in between.
        var coins = Tarnwick.Management.Statistics.PlayerProfile.Instance.Dollars;

        mode.PlayerCar!.VehicleDamage!.Break();

        Assert.True(mode.HasFinished);
        Assert.Equal((800, 600), (mode.Rewards.CompletionMoney, mode.Rewards.XpGained));
        Assert.Equal(coins + 800, Tarnwick.Management.Statistics.PlayerProfile.Instance.Dollars);
        var result = Assert.IsType<EndlessWaveResultMenu>(MenuManager.Instance.ActiveMenu);
        game.ClickWidget(result.ButtonNext);
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is EndlessGameOverMenu, timeoutSeconds: 10);
        var over = (EndlessGameOverMenu)MenuManager.Instance.ActiveMenu!;
        Assert.Equal("4", over.TextWaveReached.Text);
        Assert.Equal("800", over.TextRewardWaveMoney.Text);
    }

    /// <summary>
    /// A run whose last round earns a bonus, then a worse one: both panels' best is the board's, and the last round's card says
    /// the run is over.
    /// </summary>
    [Fact]
    public void The_run_over_panel_keeps_the_best_after_the_last_rounds_bonus_as_the_high_score_board_does()
    {
        EndlessGameMode.TutorialCompleted = true;
        Tarnwick.Social.GameServiceManager.Instance.GameService!.Authenticate(_ => { });
        var finals = new int[2];
        var bests = new string[2];
        // The better run comes first, so the second one can show that a lower score doesn't
        // replace the best. Start loads the scene anew each time, which gives each run its own
        // mode and score.
        foreach (var (run, points) in new[] { (0, 3000), (1, 1000) })
        {
            var mode = Start();
            SkipCutscene(mode);
            mode.AddScore(points);
            mode.PlayerCar!.VehicleDamage!.Break();

            var result = Assert.IsType<EndlessWaveResultMenu>(MenuManager.Instance.ActiveMenu);
            Assert.Equal("RUN OVER IN ROUND 1", result.TextTitle!.Text);
            Assert.Equal(result.TitleLastColor, result.TextTitle.Color);
            Assert.True(result.NextLabelLast!.IsLive && !result.NextLabelCleared!.IsLive);
            game.ClickWidget(result.ButtonNext);
            game.RunUntil(() => MenuManager.Instance.ActiveMenu is EndlessGameOverMenu, timeoutSeconds: 10);
            var over = (EndlessGameOverMenu)MenuManager.Instance.ActiveMenu!;
            // The score is read once the game over menu is up, when the last bonus is in it. It is
            // therefore above the points added by hand.
            finals[run] = mode.ScoreTracker.Score;
            Assert.True(finals[run] > points, "the last round's time bonus is banked");
            Assert.Equal(finals[run].ToString("N0", System.Globalization.CultureInfo.InvariantCulture), over.TextHighscore.Text);
            bests[run] = over.TextBestScore!.Text;
        }

        var best = Tarnwick.Offline.LocalLeaderboards.BestScore(
            ((EndlessGameMode)Tarnwick.Gameplay.GameModes.Derby.DerbyGameMode.Instance!).Leaderboard!.GetRemoteID());
        Assert.Equal(finals[0], best);
        // Both runs must show the first run's total as the best, although the second panel's own
        // score is lower.
        Assert.All(bests, text => Assert.Equal(finals[0].ToString("N0", System.Globalization.CultureInfo.InvariantCulture), text));
    }

    [Fact]
    public void No_rival_of_a_wave_wears_the_players_body_skin()
    {
        EndlessGameMode.TutorialCompleted = true;
        var mode = Start();
        SkipCutscene(mode);
        var player = BodySkin(mode.PlayerCar!);
        // Skins may differ from wave to wave, so one wave would prove little. Each round checks
        // the current rivals, destroys them and spawns the next wave directly, without result menu
        // or cutscene.
        for (var wave = 0; wave < 8; wave++)
        {
            // ToList takes a copy, so the cars can be destroyed one by one without walking the
            // mode's own list while it changes.
            var rivals = mode.SpawnedAi.Select(bot => (BrontalEngine.Props.Vehicles.Cars.AdvancedCars.AdvancedCar)bot.Car).ToList();
            var skins = rivals.Select(BodySkin).ToList();
            Assert.DoesNotContain(player, skins);
            rivals.ForEach(mode.DestroyCar);
            mode.SpawnWave();
        }

        static Tarnwick.Platform.Drawing.Material? BodySkin(BrontalEngine.Props.Vehicles.Cars.AdvancedCars.AdvancedCar car) =>
            car.VehicleVisuals!.BodyMeshRenderers[0].Material;
    }

    [Fact]
    public void The_player_drives_while_a_wave_rolls_in()
    {
        EndlessGameMode.TutorialCompleted = true;
        var mode = Start();
        var driver = Assert.IsType<TwPlayer>(WorldManager.Instance.MainPlayer);

        game.PressKey(Key.W);
        game.RunFor(1.5);

        // The cutscene must still be playing after the 1.5 seconds, or the speed below would say
        // nothing about driving during the roll-in.
        Assert.True(mode.ActiveCutscene!.IsPlaying);
        Assert.Equal(1, driver.MotorInput);
        Assert.True(mode.PlayerCar!.AbsSpeedKmh > 5, $"The car goes {mode.PlayerCar.AbsSpeedKmh:0.0} km/h.");
    }

    [Fact]
    public void Escape_skips_a_cutscene_and_a_covered_wave_result_goes_on_when_it_shows_again()
    {
        EndlessGameMode.TutorialCompleted = true;
        var mode = Start();
        game.RunFor(0.5);
        game.TapKey(Key.Escape);
        game.RunFrames(2);
        Assert.False(mode.ActiveCutscene!.IsPlaying);
        Assert.All(mode.SpawnedAi, bot => Assert.True(bot.Enabled));

        mode.PlayerCar!.VehicleDamage!.Break();
        var result = Assert.IsType<EndlessWaveResultMenu>(MenuManager.Instance.ActiveMenu);
        game.ClickWidget(result.ButtonNext);
        // The pause menu covers the result just after Next was clicked. Five seconds pass without
        // the game over, which may come only after the pause menu has gone; a step lost under the
        // cover would leave the run stuck.
        MenuManager.Instance.ActivatePauseMenu();
        game.RunFor(5);
        Assert.IsNotType<EndlessGameOverMenu>(MenuManager.Instance.ActiveMenu);
        MenuManager.Instance.DeactivateMenu();
        game.RunUntil(() => MenuManager.Instance.ActiveMenu is EndlessGameOverMenu, timeoutSeconds: 10);
    }

    /// <summary>
    /// Mode and level must be set before BuildMission, and the mission must be built before the
    /// scene loads. IsType accepts only the exact class, so a scene that brought up another derby
    /// mode fails here.
    /// </summary>
    private EndlessGameMode Start()
    {
        var builder = SkarvelMissionManager.Instance;
        builder.SetGameMode((int)GameModeType.Endless);
        builder.SetLevel((int)LevelType.Endless01_day);
        builder.BuildMission();
        game.LoadScene(MissionData.GetLevelName(LevelType.Endless01_day));
        game.RunFrames(2);
        return Assert.IsType<EndlessGameMode>(Tarnwick.Gameplay.GameModes.Derby.DerbyGameMode.Instance);
    }

    /// <summary>
    /// Waits for the cutscene to start, as there is nothing to skip before that; comparing with
    /// true also covers a cutscene that is still null. The two frames let its end take effect.
    /// </summary>
    private void SkipCutscene(EndlessGameMode mode)
    {
        game.RunUntil(() => mode.ActiveCutscene?.IsPlaying == true, timeoutSeconds: 10);
        mode.ActiveCutscene!.Skip();
        game.RunFrames(2);
    }
}
