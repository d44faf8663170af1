/*
 * Holds the palette that barriers, fair buildings and props share, so a changed value shows
 * wherever that colour is used. Builders take a colour as it is or vary it with calls such as
 * Shaded. Some pick from Festive by an index modulo its count, so the list may grow or shrink but
 * must not be empty.
 */
using System.Collections.Generic;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

/// <summary>The colours of all scenery.</summary>
public static class Paints
{
    /// <summary>
    /// These fields must stay above Festive: static initialisers run in textual order, so a list
    /// built first would hold default colours.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xD8402F);
    public static readonly Color Orange = Color.Hex(0xF08426);
    public static readonly Color Yellow = Color.Hex(0xFBC326);
    public static readonly Color Green = Color.Hex(0x3F9B4F);
    public static readonly Color Teal = Color.Hex(0x22A3A0);
    public static readonly Color Blue = Color.Hex(0x2C74C9);
    public static readonly Color Navy = Color.Hex(0x223A66);
    public static readonly Color Pink = Color.Hex(0xEE6E9C);
    public static readonly Color Cream = Color.Hex(0xF7EFDC);
    public static readonly Color Charcoal = Color.Hex(0x2B2D33);
    public static readonly Color Rubber = Color.Hex(0x36373C);
    public static readonly Color Steel = Color.Hex(0xA3ACB5);
    public static readonly Color DarkSteel = Color.Hex(0x59626E);
    public static readonly Color Concrete = Color.Hex(0xC9C3B6);
    public static readonly Color Rust = Color.Hex(0xA85A34);
    public static readonly Color Wood = Color.Hex(0xC08F58);
    public static readonly Color DarkWood = Color.Hex(0x7A5334);
    public static readonly Color Straw = Color.Hex(0xEBC663);
    public static readonly Color Glass = Color.Hex(0x3F6482);

    /// <summary>For flags, balloons and awnings.</summary>
    public static IReadOnlyList<Color> Festive { get; } = [Red, Yellow, Blue, Cream, Green, Orange];
}
