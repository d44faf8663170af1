using System;
using System.Collections.Generic;
using System.Numerics;
using BrontalEngine.Core;
using Tarnwick.Platform;
using Tarnwick.Platform.Text;
using Tarnwick.Platform.Ui;

namespace BrontalEngine.Tools;

/// <summary>A line of <see cref="DebugGui"/>; its text may hold line breaks.</summary>
public readonly record struct DebugGuiMessage(string Text, Color Color);

/// <summary>Shows lines of text over everything else, for development. The first line of a frame replaces all earlier ones.</summary>
public class DebugGui : Manager<DebugGui>
{
    private const int TooManyMessages = 20;

    /// <summary>The top left corner of the text area, in fractions of the screen from its top left.</summary>
    [Authored] public Vector2 ViewportPosition = new(0.02f);

    [Authored] public Vector2 ViewportSize = Vector2.One;

    /// <summary>The height of a line, as a fraction of the screen's.</summary>
    [Authored] public float LineSpacing = 0.05f;

    /// <summary>Pixels.</summary>
    [Authored] public float FontSize = 22;

    private readonly List<DebugGuiMessage> messages = [];
    private readonly List<UiText> labels = [];
    private bool dumpMessages;

    public override bool IsPersistentManager => true;

    public static void ShowMessage(string msg) => ShowMessage(msg, Color.White);

    public static void ShowMessage(string msg, Color color) => ShowMessage(new DebugGuiMessage(msg, color));

    public static void ShowMessage(DebugGuiMessage message) => Instance?.Append(message);

    protected override void OnLateFrame()
    {
        dumpMessages = true;
        if (messages.Count > TooManyMessages)
        {
            BoDebug.LogWarning("Displaying too many DebugGuiMessages!");
        }

        Draw();
    }

    private void Append(DebugGuiMessage message)
    {
        if (dumpMessages)
        {
            messages.Clear();
            dumpMessages = false;
        }

        messages.Add(message);
    }

    private void Draw()
    {
        while (labels.Count < messages.Count)
        {
            labels.Add(CreateLabel());
        }

        var top = 1 - ViewportPosition.Y;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            (label.Text, label.Color) = i < messages.Count ? messages[i] : new DebugGuiMessage("", Color.Clear);
            label.UiRect.AnchorMin = new Vector2(ViewportPosition.X, top - ViewportSize.Y);
            label.UiRect.AnchorMax = new Vector2(ViewportPosition.X + ViewportSize.X, top);
            top -= LineSpacing * (label.Text.AsSpan().Count('\n') + 1);
        }
    }

    private UiText CreateLabel()
    {
        SceneObject.GetOrAdd<UiCanvas>().SortingOrder = int.MaxValue;
        var label = AddChild("Line").Add<UiText>();
        (label.FontSize, label.Alignment, label.Outline) = (FontSize, Alignment.TopLeft, Color.Black);
        label.UiRect.ExtraSize = Vector2.Zero;
        return label;
    }
}
