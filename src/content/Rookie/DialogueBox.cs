using System;
using System.Linq;
using Orbel.Dialogue;
using Orbel.Levels;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// The yard boss's box at the foot of the screen: portrait, name and line. Each line has a timeline of its own, named as the line's
/// meta text, which switches the box on for as long as the line takes to read; a click on the box ends the line sooner.
/// </summary>
public static class DialogueBox
{
    /// <summary>Scaled seconds that even the shortest line stays up.</summary>
    public const float ShortestLine = 2.6f;

    /// <summary>Scaled seconds to take in a new line before reading it.</summary>
    private const float FirstLook = 1.2f;

    /// <summary>Characters read in a second: a slow reader's pace, for a player who is also watching the yard.</summary>
    private const float ReadingPace = 13;

    /// <summary>Scaled seconds <paramref name="line"/> stays up unless it is clicked away.</summary>
    public static float SecondsOf(string line) => MathF.Max(ShortestLine, FirstLook + (line.Length / ReadingPace));

    /// <summary>Pixels from the foot of the screen to replies, which stand clear above the box.</summary>
    internal const float RepliesHeight = 300;

    /// <summary>A dialogue action under <paramref name="parent"/>, a step or a list, in which the boss says <paramref name="lines"/>.</summary>
    internal static ActionDialogue Add(SceneObject parent, string name, params string[] lines) => Add(parent, name, lines, endsWithTalk: true);

    /// <summary>
    /// As <see cref="Add(SceneObject, string, string[])"/>, for lines that end in a question: the box stays up with it after the
    /// talk, until <paramref name="answers"/> has been answered.
    /// </summary>
    internal static ActionDialogue Ask(SceneObject parent, string name, ActionChoice answers, params string[] lines)
    {
        var question = Add(parent, name, lines, endsWithTalk: false);
        answers.onComplete.Call(question.actorText!.SceneObject, box => box.Active = false);
        return question;
    }

    private static ActionDialogue Add(SceneObject parent, string name, string[] lines, bool endsWithTalk)
    {
        var dialogue = parent.AddChild(name).Add<ActionDialogue>();
        var canvas = dialogue.AddChild("Canvas").MakeCanvas(sortingOrder: 20);
        var panel = canvas.SceneObject.AddPanel("Speech").Sized(1180, 220).Anchor(Alignment.Bottom, 0, Theme.Margin);
        panel.SceneObject.AddImage("Portrait", Portraits.Of(RookieCast.Boss)).Sized(168).Anchor(Alignment.Left, Theme.Padding);
        panel.SceneObject.AddParagraph("", 880, Theme.BodySize, align: Alignment.Left).Anchor(Alignment.Left, 232, -12);

        // After the line in the hierarchy: the action writes into the first label it finds.
        panel.SceneObject.AddLabel(RookieCast.Boss.Name.ToUpperInvariant(), Theme.CaptionSize, Theme.Accent)
            .Anchor(Alignment.TopLeft, 232, Theme.Padding);
        dialogue.actorText = panel.UiRect;
        panel.SceneObject.Add<UiButton>().Clicked.Call(dialogue, FinishLine);

        // The box is off at time 0 too, and a moment before a line's end, so that the next one comes in anew. An open question's
        // line keeps it up to its end, where stopping leaves it.
        var timelines = lines.Select((line, index) =>
        {
            var seconds = SecondsOf(line);
            var shown = endsWithTalk || index < lines.Length - 1 ? seconds - 0.1 : seconds;
            return dialogue.AddChild(MetaOf(index)).Add<TimelineDirector>(director => director.MinimumDuration = seconds)
                .Activate(panel.SceneObject, (0.02, shown));
        }).ToList();
        dialogue.actorAnimation = timelines.FirstOrDefault();
        dialogue.SceneObject.Add<DialogueTreeController>().nodes =
            [.. lines.Select((line, index) => DialogueNode.Line(RookieCast.BossActor, line, MetaOf(index)))];
        panel.SceneObject.Active = false;

        // The end of the talk takes the box down, unless a question is left open.
        if (endsWithTalk)
        {
            dialogue.onComplete.Call(panel.SceneObject, box => box.Active = false);
        }

        dialogue.onFail.Call(panel.SceneObject, box => box.Active = false);

        var replies = canvas.SceneObject.AddRow("Replies").Anchor(Alignment.Bottom, 0, RepliesHeight);
        (dialogue.replyA, dialogue.replyB) = (replies.AddStyledButton("A", ButtonStyle.Primary), replies.AddStyledButton("B"));

        // The action hides them when it starts; before that, no empty button may show.
        (dialogue.replyA.SceneObject.Active, dialogue.replyB.SceneObject.Active) = (false, false);
        return dialogue;
    }

    /// <summary>The name of the timeline of line <paramref name="index"/>, and the meta text by which the line asks for it.</summary>
    private static string MetaOf(int index) => $"Line {index + 1}";

    /// <summary>Runs the line on screen to its end, whereupon the talk goes on.</summary>
    private static void FinishLine(ActionDialogue dialogue)
    {
        foreach (var line in dialogue.SceneObject.AllInChildren<TimelineDirector>())
        {
            if (line.IsPlaying)
            {
                line.Time = line.Duration;
            }
        }
    }
}
