using System;
using System.Collections.Generic;
using System.Linq;
using Clipmason.core;
using Orbel.Creatives;
using Orbel.Levels;
using Tarnwick.Platform;

namespace Tarnwick.Content.Recorder;

/// <summary>What a capture run records, replays or exports: a level that carries the capture tool, a mode, a variation, a shot.</summary>
/// <param name="Variation">Below 0: the level's default variation.</param>
/// <param name="Shot">Below 0: the first.</param>
public sealed record CaptureRun(string Level, string Mode, int Variation = -1, int Shot = -1)
{
    /// <summary>The scene that a capture run starts in.</summary>
    public const string SceneName = "Capture";

    /// <summary>The scene of each level that carries the capture tool.</summary>
    private static readonly Dictionary<string, string> LevelScenes = new()
    {
        [WorkshopCreative.LevelName] = WorkshopCreative.SceneName,
        [CapturePractice.LevelName] = CapturePractice.SceneName,
    };

    public static readonly string[] Levels = [.. LevelScenes.Keys, "walk"];

    public static readonly string[] Modes = ["record", "play", "export"];

    public bool IsExport => Mode == "export";

    /// <summary>Where an export's frames go, under the data folder.</summary>
    public string FrameFolder => $"Captures/{Level}-variation{Variation}-shot{Shot}";

    /// <summary>"level:mode[:variation[:shot]]", or null with the reason.</summary>
    public static CaptureRun? Parse(string text, out string problem)
    {
        var parts = text.Split(':');
        problem = "";
        if (parts.Length is < 2 or > 4 || !Levels.Contains(parts[0]) || !Modes.Contains(parts[1])
            || !parts.Skip(2).All(part => int.TryParse(part, out _)))
        {
            problem = $"\"{text}\" is not a capture such as workshop:export:1:0; levels are {string.Join(", ", Levels)} "
                + $"and modes {string.Join(", ", Modes)}.";
            return null;
        }

        var numbers = parts.Skip(2).Select(int.Parse).ToArray();
        return new CaptureRun(parts[0], parts[1], numbers.Length > 0 ? numbers[0] : -1, numbers.Length > 1 ? numbers[1] : -1);
    }

    /// <summary>Puts the scene <see cref="SceneName"/> that begins this run into the catalogue.</summary>
    public void Register(Catalogue catalogue)
    {
        var mode = Array.IndexOf(Modes, Mode) + 1;
        if (Level == "walk")
        {
            catalogue.Scene(SceneName, scene => WalkerScene.Build(scene, mode == 1 ? EPlaybackRecord.Record : EPlaybackRecord.Play));
            return;
        }

        catalogue.Scene(SceneName, scene => scene.Add("Capture").Add<CaptureStart>(start =>
            (start.levelScene, start.mode, start.variation, start.shot) = (LevelScenes[Level], mode, Variation, Shot)));
    }

    /// <summary>Seconds that a replayed level has to end once the recorded input is used up, before the run gives it up.</summary>
    public const double EndGraceSeconds = 5;

    /// <summary>
    /// Whether what the run plays has come to its end: the walk's replay, or the level, or the level's replay when it has outrun its
    /// input by <see cref="EndGraceSeconds"/> and the level will not end (with a warning).
    /// </summary>
    public static bool IsOver() => Find.First<NavAgentMover>() is { } walker
        ? walker.isReplayOver
        : Find.First<LevelDesigner>()?.IsFinished() == true || Find.First<LevelCreative>()?.HasOutrunInput(EndGraceSeconds) == true;
}
