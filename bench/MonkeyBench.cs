using System;
using System.Collections.Generic;
using System.Linq;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Menus;
using Tarnwick.Content;
using Tarnwick.Gameplay.GameModes.Derby;
using Tarnwick.Gui.Menus;
using Tarnwick.Management.Tutorials;
using Tarnwick.Platform;
using Tarnwick.Testing;

namespace Tarnwick.Bench;

/// <summary>
/// Random play from the real first scene: as a new player, once past the yard's gate straight to the derby (the tour reaches the
/// garage only when it is played), and from saves all along the career.
/// </summary>
internal static class MonkeyBench
{
    private const double Seconds = 15 * 60;

    /// <summary>FIRST_SEED starts the seeds further on, to play a seed after some of those before it.</summary>
    private static int FirstSeed => int.TryParse(Environment.GetEnvironmentVariable("FIRST_SEED"), out var first) ? first : 1;

    private static readonly (int Chapter, int Level)?[] Starts = [null, (0, 8), null, (1, 9), (2, 0)];

    public static void Run()
    {
        // SEED plays that one seed alone, to look again at a run that went wrong.
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("SEED"), out var only) ? [only] : Enumerable.Range(FirstSeed, Measure.Seeds);
        var runs = seeds.Select(Play).ToList();
        Measure.Report("exceptions", runs.Sum(run => run.Exceptions));
        Measure.Report("stuck", runs.Count(run => run.IsStuck));
        Measure.Report("errors", runs.Sum(run => run.Errors));
        Measure.Report("scene_loads", runs.Sum(run => run.SceneLoads));
        Measure.Report("arcade_loads", runs.Sum(run => run.ArcadeLoads));
        Measure.Report("tutorial_steps", runs.Sum(run => run.TutorialSteps));
    }

    private static (int Exceptions, int Errors, bool IsStuck, int SceneLoads, int ArcadeLoads, int TutorialSteps) Play(int seed)
    {
        var save = Starts[seed % Starts.Length] is var (chapter, level) ? CareerRoad.Saved(chapter, level) : null;
        using var game = new TestGame(GameContent.Create, GameContent.FirstScene, seed, prepareDataFolder: save);
        if (save is null)
        {
            game.PassFirstScene();
            game.PassGate();
        }

        var (monkey, sceneLoads, arcadeLoads) = (new Monkey(game, seed), 0, 0);
        Scenes.ActiveChanged += scene => (sceneLoads, arcadeLoads) = (sceneLoads + 1, arcadeLoads + (scene.Name == ArcadeFlow.SceneName ? 1 : 0));

        // The new player meets the tutorial on the first visit to the arcade; each frame counts the steps it has reached.
        var steps = new HashSet<string>();
        monkey.Romp(Seconds, () => steps.Add(TutorialManager.Step is { } step && TutorialManager.IsTutorialInProgress ? step.Id : ""));
        var isStuck = !monkey.FindsTheGarage();

        var troubles = game.TakeErrors().Distinct().Concat(isStuck ? [$"Stuck in {Scenes.Active}: {Describe(game)}"] : []);
        troubles.ToList().ForEach(trouble => Console.Error.WriteLine($"Seed {seed}: {trouble}"));
        steps.Remove("");
        return (Count(LogLevel.Exception), Count(LogLevel.Error), isStuck, sceneLoads, arcadeLoads, steps.Count);

        int Count(LogLevel kind) => game.LogLines.Count(line => line.Level == kind);
    }

    /// <summary>What a stuck player sees, and what the game thinks it is doing.</summary>
    private static string Describe(TestGame game)
    {
        var match = Find.First<DerbyGameMode>();
        var menus = MenuManager.Instance is { } manager ? string.Join(", ", manager.MenuStack.Select(menu => menu.SceneObject.Name)) : "none";
        var mode = match is null ? "no match" : $"under way {match.IsUnderWay}, retired {match.IsPlayerRetired}, respawn {match.IsRespawnOffered}";
        var gui = GuiManager.Instance is { } ui ? $"gui drawn {ui.IsGuiEnabled}, gui on {ui.Enabled}, menus on {MenuManager.Instance?.Enabled}" : "no gui";
        var top = MenuManager.Instance?.ActiveMenu is { } menu ? $"top shown {menu.SceneObject.IsLive} at {menu.Transform.Position}" : "no top";
        var tutorial = TutorialManager.IsTutorialInProgress ? $"tutorial at {TutorialManager.Step?.Id}" : "no tutorial";
        return $"texts [{string.Join(" | ", game.VisibleTexts)}], menus [{menus}], {top}, {mode}, {gui}, input {GuiManager.EnableInput}, "
            + $"back key {MenuManager.UseHardwareBackButton}, {tutorial}, clock scale {Clock.Scale}, loading {Scenes.IsLoading}";
    }
}
