using Orbel.Levels;
using Tarnwick.Content.Characters;
using Tarnwick.Content.Services;
using Tarnwick.Content.Ui;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;

namespace Tarnwick.Content.Rookie;

/// <summary>
/// The yard boss's box at the foot of the screen: portrait, name and line. Each line shows for a few seconds through the timeline
/// that switches the box on, as the dialogue action expects.
/// </summary>
internal static class DialogueBox
{
    /// <summary>Scaled seconds a line stays up.</summary>
    public const float LineSeconds = 2.6f;

    public static ActionDialogue Add(SceneObject level, LevelStep step, string name) => Add(step.SceneObject, name);

    /// <summary>A dialogue action under <paramref name="parent"/>, a step or a list.</summary>
    public static ActionDialogue Add(SceneObject parent, string name)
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
        // The box is off at time 0 too, where a finished line's timeline comes to rest.
        var line = dialogue.AddChild("Line").Add<TimelineDirector>(line => line.MinimumDuration = LineSeconds);
        dialogue.actorAnimation = line.Activate(panel.SceneObject, (0.02, LineSeconds - 0.1));
        panel.SceneObject.Active = false;

        // A line's timeline leaves the box up at its end, so that it stays from one line to the next; the end of the talk takes it down.
        dialogue.onComplete.Call(panel.SceneObject, box => box.Active = false);
        dialogue.onFail.Call(panel.SceneObject, box => box.Active = false);

        var replies = canvas.SceneObject.AddRow("Replies").Anchor(Alignment.Bottom, 0, 300);
        (dialogue.replyA, dialogue.replyB) = (replies.AddStyledButton("A", ButtonStyle.Primary), replies.AddStyledButton("B"));

        // The action hides them when it starts; before that, no empty button may show.
        (dialogue.replyA.SceneObject.Active, dialogue.replyB.SceneObject.Active) = (false, false);
        return dialogue;
    }
}
