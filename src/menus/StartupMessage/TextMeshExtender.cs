using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Gui;

/// <summary>Wraps the lines of the text in the world beside it so that none is wider than <see cref="MaxWidth"/>.</summary>
public sealed class TextMeshExtender : Component
{
    [Authored] public bool WrapLines;

    /// <summary>World units.</summary>
    [Authored] public float MaxWidth = 2;

    private WorldText? textMesh;

    public WorldText TextMesh => textMesh ??= Require<WorldText>();

    public string Text
    {
        get => TextMesh.Text;
        set
        {
            TextMesh.Text = value;
            OnTextChanged();
        }
    }

    public void OnTextChanged()
    {
        if (WrapLines)
        {
            WrapText();
        }
    }

    public void WrapText()
    {
        var text = TextMesh.Text;
        if (text.Length == 0 || Width < MaxWidth)
        {
            return;
        }

        var lines = text.Split(Environment.NewLine);
        var wrapped = new List<string>(lines.Length);
        foreach (var line in lines)
        {
            wrapped.Add(WrapLine(line));
        }

        TextMesh.Text = string.Join(Environment.NewLine, wrapped);
    }

    /// <summary>Lines other than the last keep the space after their last word; a first word too wide leaves an empty first line.</summary>
    public string WrapLine(string line)
    {
        var words = line.Split(' ');
        var output = new List<string>();
        TextMesh.Text = "";
        for (var index = 0; index < words.Length; index++)
        {
            var piece = index < words.Length - 1 ? words[index] + " " : words[index];
            var before = TextMesh.Text;
            TextMesh.Text = before + piece;
            if (Width > MaxWidth)
            {
                output.Add(before);
                TextMesh.Text = piece;
            }
        }

        output.Add(TextMesh.Text);
        return string.Join(Environment.NewLine, output);
    }

    private float Width => TextMesh.Bounds.Size.X;
}
