using System.Collections.Generic;
using Orbel.Dialogue;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Tarnwick.Platform.Ui;
using Zarn.UI;

namespace Orbel.Levels;

/// <summary>What the two dialogue actions share: filling text boxes and button labels, and finding a line's own timeline.</summary>
internal static class DialogueText
{
    /// <summary>The label on the box itself, else the first among its children; a box with neither stays as it is.</summary>
    public static void SetText(UiRect? box, string text)
    {
        if (box is not null && (box.Get<UiText>() ?? box.InChildren<UiText>()) is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>The button's own label, or with <paramref name="childFirst"/> the first active one on it or among its children.</summary>
    public static void SetLabel(ViziroButton button, string text, bool childFirst = false)
    {
        var label = childFirst ? button.Get<UiText>() ?? button.InChildren<UiText>() ?? button.text : button.text ?? button.InChildren<UiText>();
        label?.Text = text;
    }

    /// <summary>The first and second options' texts and meta texts; empty where the choice has fewer.</summary>
    public static (string[] Texts, string[] Metas) FirstTwo(MultipleChoiceRequest? choice)
    {
        string At(int index, bool meta) =>
            choice is not null && index < choice.Options.Count ? meta ? choice.Options[index].meta : choice.Options[index].text : "";
        return ([At(0, false), At(1, false)], [At(0, true), At(1, true)]);
    }

    public static TimelineDirector? Named(List<TimelineDirector> animations, string meta, TimelineDirector? fallback) =>
        (meta.Length > 0 ? animations.Find(director => director.ObjectName == meta) : null) ?? fallback.OrNull();
}
