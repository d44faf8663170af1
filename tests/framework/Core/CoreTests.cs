/*
 * Covers the framework's core: start-up, the life of managers across scenes, timers, queued
 * actions, build information, logging, level loading and device orientation. Most tests start the
 * real content through FrameworkRig, often with an extra scene or manager registered, and then
 * load scenes or run frames. A few use a bare TestGame to see how the core copes without that
 * content. The nested managers and component at the end record or provoke what the tests look for.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using BrontalEngine.Audio;
using BrontalEngine.Camera;
using BrontalEngine.Core;
using BrontalEngine.Core.Building;
using BrontalEngine.Core.Threading;
using BrontalEngine.Debugging;
using BrontalEngine.Gameplay.GameModes;
using BrontalEngine.Tools.Timing;
using BrontalEngine.World.Level;
using Tarnwick.Content.Framework;
using Tarnwick.Platform;
using Tarnwick.Platform.Devices;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Framework.Tests;

public sealed class CoreTests
{
    [Fact]
    public void The_shipped_content_starts_without_a_warning()
    {
        using var game = FrameworkRig.Start();
        game.RunFrames(3);

        Assert.Empty(game.Warnings);
        // Three parts of the assembly version are compared, so its fourth part plays no role.
        Assert.Equal(typeof(BrontalCore).Assembly.GetName().Version!.ToString(3), BrontalCore.Instance.Version);
        Assert.Equal((BrontalCore.Instance.Version, BuildPlatform.Standalone), (BuildInfo.Instance.Version, BuildInfo.Instance.Platform));
    }

    [Fact]
    public void Without_any_content_an_empty_core_serves()
    {
        using var game = new TestGame();

        Assert.Null(DeviceManager.Instance);
        Assert.NotNull(BrontalCore.GetTransform(CoreTransforms.Players));
        Assert.Null(BrontalCore.GetTransform(CoreTransforms.AI));
        Assert.True(BuildInfo.Instance.UseBilling);
        // Counts the warnings of the whole test, so the accesses above must cause two between
        // them.
        Assert.Equal(2, game.Warnings.Count());
    }

    [Fact]
    public void A_game_manager_replaces_the_one_it_extends_and_hears_of_each_scene_once()
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.GameManager<CountingLevelManager>());
        // Kept from before the load, so that the old instance can be told from its successor
        // below.
        var modes = GameModeManager.Instance;

        game.LoadScene(FrameworkRig.Arena);

        // The search by base type finds the subclass too, so a single hit shows that the plain
        // LevelManager was not created beside it.
        var manager = Assert.IsType<CountingLevelManager>(Assert.Single(Find.All<LevelManager>()));
        Assert.Same(manager, LevelManager.Instance);
        // One wake means that the manager outlived the load. The two scene changes are the lobby
        // at the start and the arena.
        Assert.Equal((1, 2), (manager.Wakes, manager.SceneChanges));
        Assert.False(modes.Exists());
        Assert.True(GameModeManager.Instance.Exists());
    }

    [Fact]
    public void Placed_managers_come_before_templates_even_behind_a_persistent_one()
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.Scene("Placed", scene =>
        {
            scene.AddCamera();
            // The persistent Keeper is placed ahead of the scene's own manager, which must still
            // be found before a template is used in its place.
            scene.PlaceManager<Keeper>();
            scene.PlaceManager<GameModeManager>().SceneObject.Name = "Mine";
        }));

        game.LoadScene("Placed");
        Assert.Equal("Mine", GameModeManager.Instance.ObjectName);
        // The single warning reports that a second GameModeManager was skipped because "Mine"
        // already holds the role.
        Assert.Contains("under the name \"Mine\". Skipping.", Assert.Single(game.Warnings));

        // Leaving the scene shows that Keeper survives, although it was placed in that scene and
        // not registered as a game manager.
        game.LoadScene(FrameworkRig.Lobby);
        Assert.True(Keeper.Instance is { HasInitialized: true });
    }

    [Fact]
    public void A_manager_that_fails_to_wake_holds_up_no_other()
    {
        using var game = FrameworkRig.Start(catalogue =>
        {
            // Registered ahead of Keeper, so an exception that ended the whole round of waking
            // would leave Keeper uninitialised.
            catalogue.GameManager<Faulty>();
            catalogue.GameManager<Keeper>();
        });

        Assert.Contains("no fuel", Assert.Single(game.TakeErrors()));
        Assert.True(Find.First<Keeper>()!.HasInitialized);
    }

    [Fact]
    public void A_waking_scene_already_has_its_own_managers_and_keeps_its_timers()
    {
        using var game = FrameworkRig.Start(catalogue => catalogue.Scene("Eager", scene =>
        {
            // Added before the camera, so the component cannot owe its managers to a late place in
            // the scene.
            scene.Add("Early").Add<EarlyRiser>();
            scene.AddCamera();
        }));
        var oldTimer = new Timer();
        oldTimer.StartCountDown(0.1f);

        game.LoadScene("Eager");
        // Both timers count 0.1 seconds and 0.2 pass. The timer started while the scene woke is
        // reached, but the one from the previous scene was dropped by the load and never reports.
        game.RunFor(0.2);

        var early = Find.First<EarlyRiser>()!;
        Assert.Same(CameraManager.Instance, early.Cameras);
        Assert.True(early.Timer.IsTimeReached());
        Assert.False(oldTimer.IsTimeReached());
    }

    [Fact]
    public void Nothing_is_left_behind_by_ten_level_loads()
    {
        using var game = FrameworkRig.Start();
        List<int> sizes = [];
        List<WeakReference> managers = [];
        for (var i = 0; i < 10; i++)
        {
            BrontalCore.IsPaused = true;
            BrontalCore.Instance.LoadLevel(FrameworkRig.Arena);
            // From the second round on the arena is already active, so waiting for it directly
            // would end at once. Seeing the loading screen first proves that a new load is under
            // way.
            game.RunUntil(() => Scenes.Active.Name == "LoadingScreen");
            game.RunUntil(() => Scenes.Active.Name == FrameworkRig.Arena);
            game.RunFrames(2);
            managers.AddRange(WatchSceneManagers());
            sizes.Add(Find.All<Component>(includeInactive: true).Count);
        }

        // A weak reference reads as alive until its target has been collected, so a collection has
        // to come before the check.
        GC.Collect();
        Assert.Single(sizes.Distinct());
        // Each round adds two references, 20 in all. The last four, from the final two rounds, are
        // left out, and the other 16 must be dead.
        Assert.DoesNotContain(managers[..^4], manager => manager.IsAlive);
    }

    [Fact]
    public void Managers_are_not_brought_back_while_quitting()
    {
        using var game = FrameworkRig.Start();

        App.Stop();

        Assert.True(BrontalCore.IsShuttingDown);
        // While the game runs, the getter supplies a manager. After the stop it must give null and
        // not create a new one.
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void Queued_actions_run_last_first_and_survive_one_that_throws()
    {
        using var game = FrameworkRig.Start();
        var order = "";
        MainThreadDispatcher.Enqueue(() => order += "a");
        MainThreadDispatcher.Enqueue(null!);
        MainThreadDispatcher.Enqueue(() =>
        {
            order += "b";
            // Queued while the round is running, so c is now the last entry and runs next, in the
            // same frame. The older a comes at the end, which gives "bca". The null entry accounts
            // for the one error.
            MainThreadDispatcher.Enqueue(() => order += "c");
        });

        game.RunFrames();

        Assert.Equal("bca", order);
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// The root's name does not matter and spaces around a number are accepted. A 2 reads as false,
    /// while text that is no number leaves the default, true for billing and -1 for the platform.
    /// Broken XML keeps both defaults and logs two errors.
    /// </summary>
    [Theory]
    [InlineData("<Other><UseBilling> 0 </UseBilling><Platform>7</Platform></Other>", false, 7, 0)]
    [InlineData("<Halvane><UseBilling>2</UseBilling></Halvane>", false, -1, 0)]
    [InlineData("<Halvane><UseBilling>no</UseBilling><Platform>x</Platform></Halvane>", true, -1, 0)]
    [InlineData("<Halvane><UseBilling>0", true, -1, 2)]
    public void Build_information_keeps_its_defaults_where_it_cannot_be_read(string xml, bool useBilling, int platform, int errors)
    {
        using var game = TestGame.With(catalogue => catalogue.Text("BuildInfo", () => xml));

        Assert.Equal((useBilling, (BuildPlatform)platform), (BuildInfo.Instance.UseBilling, BuildInfo.Instance.Platform));
        Assert.Equal(errors, game.TakeErrors().Count);
    }

    [Fact]
    public void Log_categories_join_their_tags_and_inherit_verbosity_until_given_their_own()
    {
        using var game = new TestGame();
        var parent = new LogCategory("cars", "Cars", null, Verbosity.Detailed);
        var child = new LogCategory("tyres", "Tyres", parent);

        HvDebug.Log(child, Verbosity.Detailed, () => "Worn.");
        // Full lies beyond the Detailed that the child inherits, so the message must not even be
        // built: calling this function would throw.
        HvDebug.Log(child, Verbosity.Full, () => throw new InvalidOperationException());
        child.Verbosity = Verbosity.None;
        // The child has its own level by now, so opening up the parent must not bring the next
        // message through.
        parent.Verbosity = Verbosity.Full;
        HvDebug.Log(child, Verbosity.Informational, () => "Dropped.");
        // Without a verbosity argument the message is logged even though the category is set to
        // None.
        HvDebug.Log(child, "Always.");

        Assert.Equal(["[Cars / Tyres] Worn.", "[Cars / Tyres] Always."], game.LogLines.Select(line => line.Text));
        // A category registers itself in its constructor. A second one with the same id logs an
        // error, and the first stays registered.
        _ = new LogCategory("cars", "Again");
        Assert.Single(game.TakeErrors());
        Assert.True(DebugManager.TryGetLogCategory("cars", out var registered) && registered == parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_manager_reports_a_level_once_it_is_there(bool carryOver)
    {
        using var game = FrameworkRig.Start();
        var crate = new SceneObject("Crate");
        string? activeWhenReported = null;
        LevelManager.Instance.OnLevelLoaded += _ => activeWhenReported = Scenes.Active.Name;

        LevelManager.Instance.LoadLevel(FrameworkRig.Arena, carryOver);
        game.RunUntil(() => activeWhenReported is not null);

        Assert.Equal(FrameworkRig.Arena, activeWhenReported);
        // The crate was made in the lobby. Carried over, it must belong to the new active scene;
        // otherwise it must not be there.
        Assert.Equal(carryOver, crate.Exists() && crate.Scene == Scenes.Active);
        // Holds with carry-over too, where the lobby's manager could otherwise end up beside the
        // arena's.
        Assert.Single(Find.All<AudioManager>());
    }

    [Fact]
    public void Laying_the_device_flat_is_no_turn()
    {
        using var game = FrameworkRig.Start();
        List<DeviceOrientation> heard = [];
        DeviceManager.OnDeviceOrientationChanged += heard.Add;

        // FaceUp is not announced and does not replace the last known orientation, so the second
        // Landscape is no change either and one event remains.
        foreach (var orientation in new[] { DeviceOrientation.Landscape, DeviceOrientation.FaceUp, DeviceOrientation.Landscape })
        {
            Device.Orientation = orientation;
            game.RunFrames();
        }

        Assert.Equal([DeviceOrientation.Landscape], heard);
    }

    /// <summary>
    /// Kept out of line so that the strong references end with this method's frame. Inlined into
    /// the test, they could keep a manager alive past the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] WatchSceneManagers() => [new(CameraManager.Instance), new(AudioManager.Instance)];

    private sealed class CountingLevelManager : LevelManager
    {
        public int Wakes { get; private set; }

        public int SceneChanges { get; private set; }

        protected override void AwakeManager() => Wakes++;

        protected override void OnSceneChanged() => SceneChanges++;
    }

    private sealed class Keeper : Manager<Keeper>
    {
        public override bool IsPersistentManager => true;
    }

    private sealed class Faulty : Manager<Faulty>
    {
        public override bool IsPersistentManager => true;

        protected override void AwakeManager() => throw new InvalidOperationException("no fuel");
    }

    private sealed class EarlyRiser : Component
    {
        public Timer Timer { get; private set; } = null!;

        public CameraManager? Cameras { get; private set; }

        /// <summary>
        /// Runs while the scene is still waking, so what it stores shows what a component can rely
        /// on at that point.
        /// </summary>
        protected override void OnWake()
        {
            Timer = new Timer();
            Timer.StartCountDown(0.1f);
            Cameras = CameraManager.Instance;
        }
    }
}
