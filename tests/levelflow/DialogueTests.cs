/*
 * Runs one kind of dialogue tree through two presentations, a plain dialogue with two reply
 * buttons and a chat that adds message bubbles. Each test wires the buttons and the nodes inside
 * the build callback, lets game time pass until the choice is up, answers, and checks what is
 * shown and how the task ends. The helpers build the shared pieces: the tree, the chat list with
 * its bubble templates, and the pair of buttons.
 */
using System.Linq;
using Orbel.Dialogue;
using Orbel.Levels;
using Orbl.Levels;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;
using Xunit;
using Zarn.UI;
using static Orbel.Dialogue.DialogueNode;
using static Tarnwick.LevelFlow.Tests.SkillLevel;
using static Tarnwick.LevelFlow.Tests.TestAction;

namespace Tarnwick.LevelFlow.Tests;

public sealed class DialogueTests
{
    /// <summary>
    /// Shared by the tests as the speaker; nothing here changes it after construction.
    /// </summary>
    private static readonly DialogueActor Boss = new() { name = "Boss" };

    [Fact]
    public void A_conversation_offers_two_replies_takes_the_button_tapped_and_ends_as_the_tree_says()
    {
        using var game = Play<ActionDialogue>((task, level) =>
        {
            var (a, b) = Replies(level);
            (task.replyA, task.replyB) = (a, b);
            task.playerText = task.AddChild("Player").Add<UiText>().UiRect;
            task.Timeline("nod", 0.3);
            task.SceneObject.Add<DialogueTreeController>().nodes =
            [
                Line(Boss, "Welcome to the yard.", "nod"),
                Choice(
                    DialogueOption.Of("Show me around", Line(Boss, "Follow me.")),
                    DialogueOption.Of("Just let me drive", End(false)),
                    DialogueOption.Of("Who are you?")),
                Line(Boss, "Mind the crane."),
            ];
            task.onComplete.Judged(task.onFail);
        });
        // The opening line names the "nod" timeline of 0.3 seconds, so after 0.5 seconds the
        // choice is expected to be up.
        game.RunFor(0.5);
        Assert.True(game.Shows("Show me around") && game.Shows("Just let me drive"));
        Assert.False(game.Shows("Who are you?"));

        game.ClickUi("Just let me drive");
        game.RunFor(0.2);
        // The tapped reply leads to End(false), which must come out as "lost" without going on to
        // the line about the crane.
        Assert.Equal(["lost"], Trace);
        Assert.Equal("Just let me drive", Task<ActionDialogue>().playerText!.Get<UiText>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_reply_shows_one_button_and_a_line_without_a_box_is_passed_on(bool chat)
    {
        using var game = chat ? Play<ActionChat>(BuildChat) : Play<ActionDialogue>((task, level) =>
        {
            (task.replyA, task.replyB) = Replies(level);
            task.SceneObject.Add<DialogueTreeController>().nodes = [.. Tree()];
        });
        game.RunFor(0.5);
        Assert.True(game.Shows("Got it"));
        // With a single option the second button must be switched off, not merely left blank.
        Assert.False((chat ? Task<ActionChat>().replyB : Task<ActionDialogue>().replyB)!.SceneObject.IsLive);

        if (chat)
        {
            // The chat is answered by index, 0 being "Got it", while the dialogue goes through a
            // real click on the button.
            Task<ActionChat>().SelectChoice(0);
        }
        else
        {
            game.ClickUi("Got it");
        }

        game.RunUntil(() => IsOver, timeoutSeconds: 2);
        if (chat)
        {
            // Inactive bubbles are the templates, so filtering on live objects leaves the
            // conversation itself: the question, the reply and the closing line.
            Assert.Equal(["Got a sec?", "Got it", "Stickers!"], Find.All<ChatMessage>().Where(m => m.SceneObject.IsLive).Select(m => m.text!.Text));
        }
    }

    private static DialogueNode[] Tree() =>
        [Line(Boss, "Got a sec?", "@sponsor"), Choice(DialogueOption.Of("Got it")), Line(Boss, "Stickers!")];

    private static void BuildChat(ActionChat task, LevelDesigner level)
    {
        (task.replyA, task.replyB) = Replies(level);
        var viewport = level.AddChild("Chat").MakeCanvas().SceneObject.AddBox("Viewport").Sized(600, 400);
        task.rootMessages = viewport.SceneObject.AddBox("Messages").Column(10);
        task.messageTemplate = Bubble(task.rootMessages, "Line");
        task.replyTemplate = Bubble(task.rootMessages, "Reply");
        Bubble(task.rootMessages, "@sponsor");
        task.SceneObject.Add<DialogueTreeController>().nodes = [.. Tree()];
    }

    /// <summary>
    /// The bubble is switched off once its text is wired, so that it serves as a pattern and does
    /// not count as a message.
    /// </summary>
    private static UiRect Bubble(UiRect list, string name)
    {
        var bubble = list.SceneObject.AddPanel(name).UiRect;
        bubble.SceneObject.Add<ChatMessage>().text = bubble.SceneObject.AddLabel("");
        bubble.SceneObject.Active = false;
        return bubble;
    }

    /// <summary>
    /// Also adds the UI event system to the level, so call it once per level and before anything is
    /// clicked.
    /// </summary>
    private static (ViziroButton, ViziroButton) Replies(LevelDesigner level)
    {
        level.SceneObject.Add<UiEventSystem>();
        var row = level.AddChild("Replies").MakeCanvas().SceneObject.AddRow("Row");
        return (row.AddButton<ViziroButton>("A"), row.AddButton<ViziroButton>("B"));
    }
}
