/*
 * Checks how conditions read variables by path, when a Conditional raises its events, and what a
 * global variable keeps across a restart. Each test starts its game with StartWithVariables, which
 * declares the globals and one constant. The first test evaluates a condition directly, the second
 * lets frames run so that a component evaluates its own, and the third changes globals from
 * markers on a playing timeline.
 */
using System.Collections.Generic;
using Orbel;
using Tarnwick.Content.LevelFlow;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Testing;
using Xunit;
using static Orbel.Condition;
using static Tarnwick.LevelFlow.Tests.FlowGame;

namespace Tarnwick.LevelFlow.Tests;

public sealed class VariableTests
{
    [Theory]
    [InlineData(" global / ten ", Equal, null, true)]
    [InlineData("global/ten", Less, "global/nine", false)]
    [InlineData("global/text", Less, "global/nine", true)]
    [InlineData("global/ten", Greater, "global/word", true)]
    [InlineData("global/flag", Greater, null, true)]
    [InlineData("constants/tuned", GreaterOrEqual, "global/ten", true)]
    [InlineData("levelAction/prevAction.state.int", Less, null, true)]
    [InlineData("global/ten", 6, null, false)]
    [InlineData("global/ten/more", NotEqual, null, null)]
    [InlineData("global/ten", NotEqual, "global/unknown", null)]
    public void The_left_variable_decides_between_text_and_number_and_a_missing_one_warns(
        string left, int operation, string? right, bool? expected)
    {
        using var game = StartWithVariables();
        // The left side sets the kind of comparison: the text "10" is less than 9 because "1"
        // sorts before "9", while the number 10 is not. Against the word "abc" the number 10 is
        // greater, since the word reads as 0.
        var condition = Is(left, operation, 10);
        (condition.compareWithVar, condition.variableName2) = (right is not null, right ?? "");

        Assert.Equal(expected ?? false, condition.Evaluate());
        // A null expectation means the path cannot be resolved: Evaluate gives false and leaves
        // one warning.
        Assert.Equal(expected is null ? ["Can't evaluate condition"] : [], game.Warnings);
    }

    [Fact]
    public void A_conditional_fires_only_when_its_outcome_changes()
    {
        using var game = StartWithVariables();
        List<bool> fired = [];
        var conditional = new SceneObject("Watcher").Add<Conditional>();
        (conditional.conditions, conditional.comparisonMethod) =
            ([Is("global/ten", Equal, 1), Is("global/nine", Equal, 1)], ConditionalCompareMethod.OR);
        conditional.onConditionTrue.Listen(() => fired.Add(true));
        conditional.onConditionFalse.Listen(() => fired.Add(false));

        game.RunFrames(3);
        // So far ten is 10 and nine is 9, both conditions fail and false was raised once in three
        // frames; with nine at 1 the OR turns true.
        OrbelRt.GetGlobalVariables()!.SetInt("nine", 1);
        game.RunFrames(3);
        Assert.Equal([false, true], fired);
    }

    [Fact]
    public void Globals_outlast_the_run_only_as_far_as_they_were_committed()
    {
        using var game = StartWithVariables();
        var stage = new SceneObject("Stage");
        stage.Add<GlobalVariableControl>();
        stage.Add<TimelineDirector>()
            .Mark(0.1, new SetGlobalVariableMarker { varId = "undeclared", type = GlobalVarType.Double, valueDouble = 0.5 })
            .Mark(0.2, new SetGlobalVariableMarker { varId = "ten", type = GlobalVarType.Integer, valueInt = 11, commitValue = false })
            .Play();
        // Both markers are passed by 0.5 seconds. The 11 is set without a commit, so the restart
        // brings back 10, while the undeclared 0.5 survives.
        game.RunFor(0.5);
        Assert.Equal(11, OrbelRt.GetGlobalVariables()!.GetInt("ten"));

        game.Restart();
        game.UntilReady();
        var globals = OrbelRt.GetGlobalVariables()!;
        Assert.Equal((10, 0.5), (globals.GetInt("ten"), globals.GetDouble("undeclared")));
        Assert.Equal(IVariableType.Dynamic, globals.GetVariable("undeclared")!.GetVariableType());
        // A variable that exists but holds no number gives 0; the default 7 is for one that does
        // not exist.
        Assert.Equal((0, 7), (globals.GetInt("word", 7), globals.GetInt("unknown", 7)));
    }

    private static TestGame StartWithVariables() => Start(
        config =>
        {
            config.AddChapter("one").AddNode(Node(View("a")));
            // The remote value 10.5 replaces this 1.0, with which tuned >= ten would be false.
            Library.Require<Constants>(LevelFlowContent.ConstantsPath).constants = [GlobalVarMeta.Of("tuned", 1.0)];
            config.globalVars!.metaVarList =
            [
                GlobalVarMeta.Of("ten", 10), GlobalVarMeta.Of("nine", 9), GlobalVarMeta.Of("text", "10"), GlobalVarMeta.Of("word", "abc"),
                GlobalVarMeta.Of("flag", true),
            ];
        },
        remote: "\"tuned\": 10.5,");
}
