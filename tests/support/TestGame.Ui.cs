using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;
using Tarnwick.Platform.Ui;

namespace Tarnwick.Testing;

/// <summary>The player's eyes on the canvas, and clicks that take the same way as a real mouse's.</summary>
public sealed partial class TestGame
{
    /// <summary>The texts that are drawn now, in hierarchy order. They may lie behind something else.</summary>
    public List<string> VisibleTexts => [.. Visible<UiText>().Select(label => label.Text).Where(text => text.Length > 0)];

    /// <summary>The elements of a kind that are enabled, not faded out and at least partly on screen.</summary>
    public List<T> Visible<T>() where T : UiElement => [.. Find.All<T>().Where(element => element.IsShown)];

    public bool Shows(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>A visible control by its object's name or its label, ignoring case; of several, one that can be reached.</summary>
    public UiControl? FindControl(string nameOrLabel) => Visible<UiControl>()
        .Where(control => control.AllInChildren<UiText>().Where(label => label.InParents<UiControl>() == control)
            .Select(label => label.Text).Append(control.ObjectName).Contains(nameOrLabel, StringComparer.OrdinalIgnoreCase))
        .OrderByDescending(CanReach)
        .FirstOrDefault();

    /// <summary>Whether a press on the middle of an element would land on it or on one of its children.</summary>
    public bool CanReach(SceneEntity element) => Canvases.HitAt(CenterOf(element))?.Transform.IsWithin(element.Transform) == true;

    /// <summary>The middle of a canvas element in window pixels.</summary>
    public Vector2 CenterOf(SceneEntity element) => element.Require<UiRect>().ScreenRect.Center;

    /// <summary>Clicks a canvas element with the mouse, and fails when it is hidden or something covers it.</summary>
    public void ClickUi(SceneEntity element)
    {
        MovePointer(CenterOf(element));
        if (!CanReach(element))
        {
            var cover = Canvases.HitAt(CenterOf(element))?.Transform.HierarchyPath ?? "nothing";
            throw new InvalidOperationException($"A click on \"{element.Transform.HierarchyPath}\" would land on {cover}.");
        }

        Click(CenterOf(element));
    }

    /// <summary>Waits, as a player would, until a control of that name or label is usable, uncovered and at rest, and clicks it.</summary>
    public void ClickUi(string nameOrLabel, double timeoutSeconds = 5)
    {
        Vector2? seenAt = null;
        TryRunUntil(IsReady, timeoutSeconds);
        var visible = string.Join(", ", Visible<UiControl>().Select(control => control.ObjectName));
        ClickUi(FindControl(nameOrLabel) ?? throw new InvalidOperationException($"No \"{nameOrLabel}\" among the controls: {visible}."));

        bool IsReady()
        {
            var before = seenAt;
            seenAt = FindControl(nameOrLabel) is { IsUsable: true } control && CanReach(control) ? CenterOf(control) : null;
            return seenAt is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }
    }
}
