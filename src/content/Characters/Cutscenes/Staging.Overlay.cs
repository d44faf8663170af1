/*
 * Builds what a cutscene shows over the picture and the tracks that time it. AddOverlay makes the
 * canvas, lets AddTitleBar and AddSpeech fill the captions, and then times the canvas, the
 * captions, the garage's screen and the curtain. The times derive from the cues, so the
 * constructor must have filled those first.
 */
using System;
using System.Numerics;
using Tarnwick.Content.Ui;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Content.Characters;

// What lies over the picture: the title, the lines, the way out and the curtain.
internal sealed partial class Staging
{
    /// <summary>Over the garage's panels and under its splash.</summary>
    private const int SortingOrder = 10;

    private const float BarHeight = 104;
    private const float SpeechWidth = 1400;
    private const float SpeechHeight = 160;
    /// <summary>
    /// Taller than the 160 of the panel it is anchored to at the bottom, so the portrait stands out
    /// over the panel's top edge.
    /// </summary>
    private const float PortraitSize = 200;
    private const float SpeechTextSize = 40;
    private const float SlideSeconds = 0.2f;

    private void AddOverlay()
    {
        var canvas = director.AddChild("Overlay").MakeCanvas(SortingOrder).Hidden();
        canvas.AddBackdrop(opacity: 0);
        var captions = canvas.AddBox("Captions").Stretch();
        AddTitleBar(captions);
        cues.ForEach(cue => AddSpeech(captions, cue));
        var curtain = canvas.AddImage("Curtain", color: Theme.Ink).Stretch();
        // Two keys at one time make a hard cut. With the last line ending at 10, the curtain is
        // opaque at 0.3 and again at 10.3, just when the captions and the garage's screen change
        // places, and clear at 0.6, 10 and 10.6.
        director
            .Activate(canvas.SceneObject, (Instant, End - Instant))
            .Activate(captions.SceneObject, (CutIn, CutOut))
            .Animate(garage.Screen, Properties.GroupAlpha, null, (CutIn, 1), (CutIn, 0), (CutOut, 0), (CutOut, 1))
            .Animate(
                curtain, Properties.GraphicAlpha, null, (0, 0), (CutIn, 1), (CutIn + DipSeconds, 0), (Closing, 0), (CutOut, 1), (End, 0));
    }

    private void AddTitleBar(UiRect captions)
    {
        var bar = captions.AddImage("Title bar", color: Theme.Ink).Band(Alignment.Top, BarHeight);
        var title = bar.AddRow("Title");
        title.AddIcon(screenplay.Sign, Theme.TitleSize, Theme.Accent);
        title.AddLabel(screenplay.Title, Theme.TitleSize);
        var skip = bar.AddButton(GarageCutscenes.Skip, icon: Icon.Skip).Sized(216, 72).Anchor(Alignment.Right, Theme.Margin);
        skip.SceneObject.Add<ClickOnEscape>();
        // Jumps to the closing dip, not to the end, so the curtain still covers the cut back.
        // Math.Max keeps a press during that dip from rewinding it: with the closing at 10, a
        // press at 4 goes to 10 and one at 10.2 stays.
        skip.Clicked.Call(director, Closing, static (timeline, closing) => timeline.Time = Math.Max(timeline.Time, closing));
    }

    private void AddSpeech(UiRect captions, Cue cue)
    {
        const float TextLeft = PortraitSize + Theme.Padding + Theme.Gap;
        const float TextWidth = SpeechWidth - TextLeft - Theme.Padding;
        var speaker = cue.Line.Speaker;
        var panel = captions.AddPanel(speaker.Name).Sized(SpeechWidth, SpeechHeight).Anchor(Alignment.Bottom, 0, Theme.Margin);
        panel.AddImage("Portrait", Portraits.Of(speaker)).Sized(PortraitSize).Anchor(Alignment.BottomLeft, Theme.Gap, Theme.Grid);
        panel.AddLabel(speaker.Name.ToUpperInvariant(), Theme.BodySize, Theme.Accent, Alignment.Left)
            .Sized(TextWidth, 40).Anchor(Alignment.TopLeft, TextLeft, 26);
        panel.AddLabel(cue.Line.Text, SpeechTextSize, align: Alignment.Left).Sized(TextWidth, 60).Anchor(Alignment.TopLeft, TextLeft, 68);

        // The position is read after the panel has been anchored, so the slide ends at its proper
        // place.
        var (rect, shown) = (UiRect.Of(panel), cue.Start + SlideSeconds);
        var below = rect.AnchoredPosition - new Vector2(0, Theme.Padding);
        // Even an empty text lasts 1.2 seconds, so the fade in is over before the fade out begins
        // and the keys stay in order. The next cue starts at this one's end, when this panel is
        // gone.
        director
            .Activate(panel.SceneObject, (cue.Start, cue.End))
            .Animate(rect, Properties.AnchoredPosition, Ease.Out, (cue.Start, below), (shown, rect.AnchoredPosition))
            .Animate(
                panel.SceneObject.Add<UiGroup>(),
                Properties.GroupAlpha,
                null,
                (cue.Start, 0),
                (shown, 1),
                (cue.End - SlideSeconds, 1),
                (cue.End, 0));
    }
}
