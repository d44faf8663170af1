using System;
using System.Collections.Generic;
using System.Linq;
using Tarnwick.Content;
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

    private static readonly (int Chapter, int Level)?[] Starts = [null, (0, 8), null, (1, 9), (2, 0)];

    public static void Run()
    {
        var runs = Enumerable.Range(1, Measure.Seeds).Select(Play).ToList();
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

        var troubles = game.TakeErrors()
            .Distinct().Concat(isStuck ? [$"Stuck in {Scenes.Active}: {string.Join(" | ", game.VisibleTexts)}"] : []);
        troubles.ToList().ForEach(trouble => Console.Error.WriteLine($"Seed {seed}: {trouble}"));
        steps.Remove("");
        return (Count(LogLevel.Exception), Count(LogLevel.Error), isStuck, sceneLoads, arcadeLoads, steps.Count);

        int Count(LogLevel kind) => game.LogLines.Count(line => line.Level == kind);
    }
}
