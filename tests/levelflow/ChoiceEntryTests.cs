/*
 * Tests two tasks that wait for the player: picking one of several choices, and typing an answer
 * on a keypad. Play builds a level around the task, and its callbacks write to the shared Trace,
 * which is compared in the end. Choices and most entries are driven by direct calls, while the
 * keypad test clicks real buttons to cover the path from a button's caption to the entry.
 */
using System.Linq;
using Orbel.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform.Ui;
using Xunit;
using Zarn.UI;
using static Orbel.Levels.ActionEntry;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class ChoiceEntryTests
{
    [Fact]
    public void The_first_choice_taken_runs_its_action_with_the_buttons_shown_and_its_failure_fails_nothing()
    {
        using var game = Play<ActionChoice>((task, level) =>
        {
            level.SceneObject.Add<UiEventSystem>();
            var row = level.AddChild("Ui").MakeCanvas().SceneObject.AddRow("Choices");
            var around = task.AddChild("around").Add<TestAction>(action => action.Body = Fails);
            task.choices =
            [
                new() { text = "SHOW ME AROUND", button = Labelled(row, "A"), action = around },
                new() { text = "JUST LET ME DRIVE", button = Labelled(row, "B") },
                new() { active = false, text = "SECRET", button = Labelled(row, "C") },
            ];
            task.onChoice.Call(() => Trace.Add("chose"));
        });
        Assert.False(game.Shows("SECRET"));
        var choice = Task<ActionChoice>();
        choice.choices[0].OnSelect();
        // Comes before any frame has run, so the first choice must already be locked in by then. A
        // single "chose" in the trace proves that this call was ignored.
        choice.choices[1].OnSelect();
        game.RunFrames(2);
        // The other button stays visible while the chosen action runs; the buttons go away only
        // when the task is over.
        Assert.True(game.Shows("JUST LET ME DRIVE"));

        game.RunUntil(() => IsOver);
        // The chosen action fails, yet "after" still follows, so its failure does not carry over
        // to the task or the level.
        Assert.Equal(["chose", "around", "/around", "after"], Trace);
        Assert.False(game.Shows("SHOW ME AROUND"));
    }

    /// <summary>
    /// In the typed text "!" submits and "&lt;" deletes. With both checks at Never a submit wins
    /// whatever was typed, so "13!" passes, but "4x!" under WhileTyping gives no result. A failing
    /// check while typing reacts to the first wrong letter, so "5" loses at once, while
    /// OnLetterCount waits for as many letters as the answer has. Case does not matter.
    /// </summary>
    [Theory]
    [InlineData("", CheckMode.Never, CheckMode.Never, "abc!", "won")]
    [InlineData("42", CheckMode.Never, CheckMode.Never, "13!", "won")]
    [InlineData("42", CheckMode.WhileTyping, CheckMode.Never, "4x!", "")]
    [InlineData("42", CheckMode.WhileTyping, CheckMode.Never, "4x<2", "won")]
    [InlineData("42", CheckMode.OnSubmit, CheckMode.OnSubmit, "43!", "lost")]
    [InlineData("42", CheckMode.OnSubmit, CheckMode.Never, "42!", "won")]
    [InlineData("42", CheckMode.Never, CheckMode.WhileTyping, "5", "lost")]
    [InlineData("42", CheckMode.Never, CheckMode.OnLetterCount, "4", "")]
    [InlineData("42", CheckMode.Never, CheckMode.OnLetterCount, "43", "lost")]
    [InlineData("AB", CheckMode.WhileTyping, CheckMode.Never, "ab", "won")]
    public void An_entry_ends_as_its_checks_say_and_a_wrong_submit_is_never_taken_as_right(
        string answer, CheckMode complete, CheckMode fail, string typed, string outcome)
    {
        using var game = Play<ActionEntry>((task, _) =>
        {
            (task.correctInput, task.checkComplete, task.checkFail) = (answer, complete, fail);
            task.onComplete.Judged(task.onFail);
        });
        var entry = Task<ActionEntry>();
        foreach (var key in typed)
        {
            switch (key)
            {
                case '!':
                    entry.Submit();
                    break;
                case '<':
                    entry.Backspace();
                    break;
                default:
                    entry.TypeInput($"{key}");
                    break;
            }

            // One frame per key lets the checks see each state of the text, not just the last one.
            game.RunFrames(1);
        }

        game.RunFrames(2);
        // Joining the verdicts shows a double one: a task that ended twice would give "wonwon" or
        // "wonlost" and fail the comparison.
        Assert.Equal(outcome, string.Concat(Trace.Where(line => line is "won" or "lost")));
    }

    [Fact]
    public void Keys_type_delete_and_submit_and_the_output_is_padded_to_the_longest_text()
    {
        using var game = Play<ActionEntry>((task, level) =>
        {
            level.SceneObject.Add<UiEventSystem>();
            var pad = task.AddChild("Ui").MakeCanvas().SceneObject.AddRow("Keypad");
            foreach (var key in (string[])["7", "12", "<DEL>", "<SUBMIT>"])
            {
                // The caption is the key's meaning: "12" types two characters at once, while the
                // two in angle brackets delete and submit.
                pad.AddButton<ViziroButton>(key).SceneObject.Add<EntryCharacter>();
            }

            (task.maxCharacters, task.fillCharacter, task.saveToActionState) = (3, "_ ", true);
            task.output = task.AddChild("Door number").Add<UiText>();
        });
        var entry = Task<ActionEntry>();
        foreach (var key in (string[])["7", "12", "12", "<DEL>"])
        {
            game.ClickUi(key);
        }

        // 7 and 12 fill the three places, so the second 12 finds no room. Deleting takes away one
        // character, not the whole key, which leaves 71, and the one free place shows the fill
        // text "_ ".
        Assert.Equal("71_ ", entry.output!.Text);
        game.ClickUi("<SUBMIT>");
        game.RunFrames(2);
        Assert.True(IsOver);
        // The saved answer is the typed text without the padding.
        Assert.Equal("71", LevelAction.GetPreviousActionStateString());
    }

    private static ViziroButton Labelled(Tarnwick.Platform.Ui.UiRect row, string name)
    {
        var button = row.AddButton<ViziroButton>(name);
        // The task writes the choice's text through this field, so it has to point to the label
        // that the button already has.
        button.text = button.InChildren<UiText>();
        return button;
    }
}
