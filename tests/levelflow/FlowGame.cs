/*
 * Starts a test game on the real first scene with a configuration that the test fills in. Start
 * builds the catalogue and waits until the services are ready; Playing goes further, wrapping one
 * scripted level in a chapter and waiting until it runs. The remaining helpers make chapters,
 * nodes, entries and conditions, or wait for and read what the flow did. The authoring callback
 * runs while the configuration asset is being built, which is when helpers that use the library,
 * such as LevelTemplate, are called.
 */
using System;
using System.Linq;
using Orbel;
using Orbel.Levels;
using Tarnwick.Content;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Tarnwick.Testing;
using Zarn.Core;
using Zarn.Flow;
using static Orbel.LevelsNode;

namespace Tarnwick.LevelFlow.Tests;

/// <summary>The real first scene and configuration, around chapters that a test writes.</summary>
internal static class FlowGame
{
    public static OrbelGameFlow Flow => Find.First<OrbelGameFlow>()!;

    public static LevelDesigner Level => Find.First<LevelDesigner>()!;

    /// <summary>Returns when the services are ready and the flow has been told to start.</summary>
    public static TestGame Start(Action<OrbelConfig> author, string remote = "", Action<Catalogue>? register = null)
    {
        // The remote text is pasted straight into the JSON, so it must be empty or end in a comma.
        // Consent is switched off here, so tests using Start need not accept anything first.
        var settings = TestGame.RemoteSettings($$"""{ {{remote}} "zn_consent_mode": "off" }""");
        return new TestGame(() => TestContent(author, register), GameContent.FirstScene, prepareDataFolder: settings).UntilReady();
    }

    /// <summary>A flow of one scripted level and then the view "end"; returns when the level has started.</summary>
    public static TestGame Playing(Action<LevelDesigner> build, string remote = "", params GlobalVarMeta[] constants)
    {
        var game = Start(
            config =>
            {
                // Changed inside the callback, so the constants are in place before the flow first
                // evaluates a condition on them.
                Library.Require<Constants>(LevelFlowContent.ConstantsPath).constants.InsertRange(0, constants);
                config.AddChapter("one").AddNode(Node(Scripted("level", build), View("end")));
            },
            remote);
        // With no designer in the scene yet the comparison is null == false, which is false, so
        // the wait covers both the loading and the pending start.
        game.RunUntil(() => Find.First<LevelDesigner>()?.IsPendingStart() == false);
        return game;
    }

    /// <summary>
    /// The order matters: the standard settings go in first so that the author can override them,
    /// and register comes last so that it can add to, replace or remove what is already there, the
    /// configuration included.
    /// </summary>
    public static Catalogue TestContent(Action<OrbelConfig> author, Action<Catalogue>? register = null)
    {
        var catalogue = GameContent.Create();
        catalogue.Template("Views/Page", BuildPage);
        catalogue.Asset<OrbelConfig>(OrbelRt.DefaultConfigName, config =>
        {
            config.transitionUi = Library.Require<SceneObject>(TransitionContent.Path);
            config.globalVars = Library.Require<GlobalVars>(LevelFlowContent.GlobalsPath);
            config.variableSets =
                [Library.Require<Constants>(LevelFlowContent.ConstantsPath), Library.Require<Asset>(LevelFlowContent.ActionVariablesPath)];
            author(config);
        });
        register?.Invoke(catalogue);
        return catalogue;
    }

    /// <summary>
    /// Listens on the current core object, so it has to be called again after a restart.
    /// </summary>
    public static TestGame UntilReady(this TestGame game)
    {
        var ready = false;
        Find.First<ZarnCore>()!.onReady.Listen(() => ready = true);
        game.RunUntil(() => ready);
        return game;
    }

    /// <summary>Waits until the entry with that instance id is up and uncovered.</summary>
    public static void RunUntilAt(this TestGame game, string entry) =>
        game.RunUntil(() =>
            Flow.GetCurrentLevelEntry()?.checkPointId == entry && !Flow.InTransition() && !game.Shows("LOADING"), description: entry);

    public static ChapterGraph AddChapter(this OrbelConfig config, string id)
    {
        config.chapters.Add(new ChapterGraph());
        config.chapters[^1].Rename(id);
        return config.chapters[^1];
    }

    public static LevelsNode Node(params LevelEntry[] entries) => new() { levels = [.. entries] };

    public static LevelEntry CheckPoint(string id) => new() { type = LevelType.CheckPoint, checkPointId = id };

    /// <summary>A page with the buttons "NEXT", which passes, and "AGAIN", which fails.</summary>
    public static LevelEntry View(string id, string template = "Page") =>
        new() { type = LevelType.CustomView, id = template, parameter = id, checkPointId = id };

    public static LevelEntry Scripted(string id, Action<LevelDesigner> build) =>
        new() { levelDesigner = LevelTemplate(id, build), checkPointId = id };

    /// <summary>
    /// Registers the template before requiring it by the same path, so ids must differ within one
    /// game.
    /// </summary>
    public static LevelDesigner LevelTemplate(string id, Action<LevelDesigner> build)
    {
        Library.Catalogue.Template($"Levels/{id}", root => build(root.Add<LevelDesigner>()));
        return Library.Require<LevelDesigner>($"Levels/{id}");
    }

    /// <summary>
    /// Compares a variable with a fixed value, not with another variable. The path names the set
    /// and then the variable, as in "constants/flag", and the value is given as number and as text.
    /// </summary>
    public static Condition Is(string path, int operation, int value) =>
        new() { variableName = path, operation = operation, compareWithVar = false, intValue = value, stringValue = $"{value}" };

    /// <summary>
    /// Lists placements in the order in which the ads were shown.
    /// </summary>
    public static string[] Placements(this TestGame game) =>
        [.. game.AnalyticsEvents.Where(e => e.Name == "zn_ad_impression").Select(e => e["placement"])];

    /// <summary>
    /// The high sorting order puts the page's buttons above lower canvases, such as the one at 50
    /// that the reward tests use.
    /// </summary>
    private static void BuildPage(SceneObject root)
    {
        var view = root.Add<ViewTaskManager>();
        root.Add<UiEventSystem>();
        var buttons = root.MakeCanvas(sortingOrder: 200).AddRow("Buttons");
        buttons.AddButton("NEXT").Clicked.Call(view, page => page.TriggerTaskComplete(true));
        buttons.AddButton("AGAIN").Clicked.Call(view, page => page.TriggerTaskComplete(false));
    }
}
