/*
 * Turns markup into the color and size in force at the reading position. A layout first calls
 * Restart with its style, then offers Read the remaining text at each position, and takes Color
 * and Size for the glyph that follows. Read hands the inside of the brackets to Obey, which pushes
 * a value for an opening tag or lets Close pop one. A tag that is not understood changes nothing
 * and yields 0, so it is laid out as text.
 */
using System;
using System.Collections.Generic;
using System.Globalization;

namespace Tarnwick.Platform.Text;

/// <summary>Follows the nested color and size tags of a text. Anything else in angle brackets is ordinary text.</summary>
internal sealed class RichTags
{
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["gray"] = 0x808080,
        ["green"] = 0x00FF00,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    /// <summary>
    /// Separate stacks, so color and size tags may overlap and close in either order.
    /// </summary>
    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];
    private TextStyle style;

    public Color? Color => colors.TryPeek(out var color) ? color : null;

    public float Size => sizes.TryPeek(out var size) ? size : style.Size;

    public void Restart(in TextStyle newStyle)
    {
        style = newStyle;
        colors.Clear();
        sizes.Clear();
    }

    /// <summary>Obeys the tag with which the text starts and returns its length, or 0 when there is none.</summary>
    public int Read(ReadOnlySpan<char> text) =>
        style.IsRich && text[0] == '<' && text.IndexOf('>') is > 0 and var end && Obey(text[1..end]) ? end + 1 : 0;

    private static bool Is(ReadOnlySpan<char> text, string name) => text.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is not ['#', .. var digits])
        {
            return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var named) ? Platform.Color.Hex(named) : null;
        }

        // Fails on no digits, on a stray character and on a value beyond 32 bits.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return null;
        }

        // Three digits are one channel each: #F80 gives 1, 8/15 and 0. With eight the last two are
        // alpha: #FF000080 is red at 128/255.
        return digits.Length switch
        {
            3 => new Color((bits >> 8) / 15f, ((bits >> 4) & 15) / 15f, (bits & 15) / 15f),
            6 => Platform.Color.Hex(bits),
            8 => Platform.Color.Hex(bits >> 8, (byte)bits / 255f),
            _ => null,
        };
    }

    private bool Obey(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        if (equals < 0)
        {
            return Close(tag);
        }

        // Only the value is trimmed; a space before the equals sign makes the name unknown.
        var value = tag[(equals + 1)..].Trim("\"' ");
        if (Is(tag[..equals], "color") && ParseColor(value) is { } color)
        {
            colors.Push(color);
            return true;
        }

        if (Is(tag[..equals], "size") && float.TryParse(value.TrimEnd('%'), out var number) && float.IsFinite(number) && number >= 0)
        {
            // A percentage is of the style's size, not of the enclosing tag's: in a style of 40,
            // 50% gives 20 at any depth. A plain number is scaled by TagScale instead.
            sizes.Push(number * (value.EndsWith('%') ? style.Size / 100 : style.TagScale));
            return true;
        }

        return false;
    }

    private bool Close(ReadOnlySpan<char> tag)
    {
        if (Is(tag, "/color"))
        {
            // A closing tag with nothing open is still swallowed, without effect.
            colors.TryPop(out _);
            return true;
        }

        if (Is(tag, "/size"))
        {
            sizes.TryPop(out _);
            return true;
        }

        return false;
    }
}
