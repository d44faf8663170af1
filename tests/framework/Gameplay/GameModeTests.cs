/*
 * Checks how game modes, missions, players and achievements behave over scene loads, frames and a
 * restart. xUnit makes a new instance of the class for each test case, so the field initialiser
 * starts a fresh game and Dispose ends it. The tests drive the static managers and then look at
 * the mode that resulted, whose counting subclasses record calls that would otherwise leave no
 * trace. Template is the authored object and Mode the running one, so changes to Template have to
 * come before a mode starts.
 */
using System;
using BrontalEngine.Core.Managers;
using BrontalEngine.Gameplay;
using BrontalEngine.Gameplay.Achievements;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Gameplay.Missions;
using BrontalEngine.World;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class GameModeTests : IDisposable
{
    private readonly TestGame game = FrameworkRig.Start(catalogue =>
    {
        catalogue.Template("Mode", root =>
            root.Add<CountingMode>().SpawnPoints = [root.AddChild("A").Transform, root.AddChild("B").Transform]);
        // The mission finds its mode through Library, so the "Mode" template has to be available
        // when this callback runs.
        catalogue.Template("Mission", root => root.Add<Mission>(mission => (mission.ID, mission.GameMode) = ("ring", Template)));
        catalogue.Template("Veteran", root => root.Add<Veteran>().ID = "veteran");
        catalogue.GameManager<AchievementManager>(
            manager => manager.AchievementDatabase = new() { Achievements = [Library.Require<Veteran>("Veteran")] });
    });

    private static CountingMode Template => Library.Require<CountingMode>("Mode");

    private static Mission Ring => Library.Require<Mission>("Mission");

    /// <summary>
    /// Null until a mode has started, despite the `!`, which only quiets the compiler.
    /// </summary>
    private static CountingMode Mode => GameModeManager.Instance.GetGameMode<CountingMode>()!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The mission is set before either scene loads, so the empty Lobby shows that the kind of
    /// scene decides. In the Arena the load itself starts the mode, and the two explicit calls
    /// after it must not add a second.
    /// </summary>
    [Fact]
    public void The_current_mission_starts_one_mode_in_gameplay_scenes_only()
    {
        var starts = 0;
        GameModeManager.OnGameModeStarted += _ => starts++;
        MissionManager.Mission = Ring;

        game.LoadScene(FrameworkRig.Lobby);
        Assert.Empty(Find.All<GameMode>());

        game.LoadScene(FrameworkRig.Arena);
        MissionManager.ActivateMission();
        GameModeManager.Instance.StartGameMode();
        Assert.Single(Find.All<GameMode>());
        Assert.Equal(1, starts);
        // Tuple items are evaluated from left to right, so the first claim gets A and the second
        // B. Both points are then taken, and a third claim yields null.
        Assert.Equal(("A", "B"), (Mode.GetAndClaimFreeSpawnPoint()?.ObjectName, Mode.GetAndClaimFreeSpawnPoint()?.ObjectName));
        Assert.Null(Mode.GetAndClaimFreeSpawnPoint());
    }

    [Fact]
    public void The_mission_set_last_by_any_manager_gets_the_scene()
    {
        var other = new object();
        MissionManager.Mission = Ring;
        // Another owner now holds the selection with no mission, so the Ring set just before must
        // not start in the Arena.
        MissionSelection.Replace(null, other);

        game.LoadScene(FrameworkRig.Arena);
        Assert.Empty(Find.All<GameMode>());
        Assert.True(MissionSelection.MayStart(other));

        MissionManager.Mission = Ring;
        game.LoadScene(FrameworkRig.Arena);
        Assert.NotNull(Mode);
        Assert.False(MissionSelection.MayStart(other));
    }

    /// <summary>
    /// The first row authors the mode disabled, yet it gets 3 updates in 3 frames because starting
    /// enables it. In the second row AwakeGameMode switches it off, and starting must respect that.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, true, 0)]
    public void Starting_enables_a_mode_unless_it_switched_itself_off(bool authoredEnabled, bool givesUp, int updates)
    {
        (Template.Enabled, Template.GivesUp) = (authoredEnabled, givesUp);

        GameModeManager.Instance.GameMode = Template;
        game.RunFrames(3);

        Assert.Equal((updates, Difficulty.Low), (Mode.Updates, Mode.Difficulty));
    }

    [Fact]
    public void Finishing_takes_the_main_players_input_away_once()
    {
        game.LoadScene(FrameworkRig.Arena);
        GameModeManager.Instance.GameMode = Template;
        var (main, second) = (WorldManager.Instance.AddPlayer<CountingPlayer>(), WorldManager.Instance.AddPlayer<CountingPlayer>());
        main.Controllable = new SceneObject("Car").Add<Controllable>();
        game.RunFrames(2);

        Mode.Finish();
        Mode.Finish();
        game.RunFrames(2);

        // The two reads come from the frames before Finish; the two frames after it add none. The
        // second Finish must not reset the input again.
        Assert.Equal((2, 1), (main.Reads, main.Resets));
        Assert.Equal(("Players/Player2", 0, true), (second.Transform.HierarchyPath, second.Reads, second.ProcessInput));
    }

    [Fact]
    public void A_mode_announces_its_end_with_its_scene_but_not_with_the_application()
    {
        var ends = 0;
        GameModeManager.OnGameModeStarted += mode => mode.OnDestroyed += () => ends++;
        MissionManager.Mission = Ring;

        game.LoadScene(FrameworkRig.Arena);
        // Loading the Arena again destroys the first mode, which raises the count to 1, and starts
        // a second. Stopping the application ends that one silently.
        game.LoadScene(FrameworkRig.Arena);
        App.Stop();

        Assert.Equal(1, ends);
    }

    [Fact]
    public void Tracked_completions_are_kept_and_unlock_an_achievement_once()
    {
        // The untracked save leaves the count at 0 and the next one makes it 1, still below the 2
        // that Veteran needs. The later saves make it 2, which unlocks, and 3, which must not
        // unlock again.
        MissionManager.SetMission(Ring, trackProgress: false);
        MissionManager.SaveMission();
        MissionManager.Mission = Ring;
        MissionManager.SaveMission();
        Assert.False(AchievementManager.IsAchievementUnlocked("veteran"));

        MissionManager.SaveMission();
        MissionManager.SaveMission();
        game.Restart();

        Assert.Equal((3, 1), (Preferences.GetInt("MISSION_COMPLETIONCOUNT_ring"), Preferences.GetInt("ACHIEVEMENTS_UNLOCKED_veteran")));
        Assert.Equal(1, game.CountLines("Achievement unlocked: Veteran"));
    }

    private sealed class CountingMode : GameMode
    {
        [Authored] public bool GivesUp;

        public int Updates { get; private set; }

        /// <summary>
        /// `&amp;=` can only switch the mode off, so a mode authored as disabled is not enabled
        /// here.
        /// </summary>
        protected override void AwakeGameMode() => Enabled &= !GivesUp;

        protected override void UpdateGameMode() => Updates++;
    }

    private sealed class CountingPlayer : Player
    {
        public int Reads { get; private set; }

        public int Resets { get; private set; }

        public override void ResetInput() => Resets++;

        protected override void UpdateInput() => Reads++;
    }

    private sealed class Veteran : Achievement
    {
        public override bool AreConditionsMet() => Ring.GetMissionCompletionCount() >= 2;

        protected override void OnUnlocked()
        {
        }
    }
}
