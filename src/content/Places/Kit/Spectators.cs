/*
 * Paints a crowd of 96 people into one picture of four rows, and tells callers which part of it
 * shows a given stretch of a row. Paint places each person in a slot along a row and DrawPerson
 * builds the figure from there. Every choice of position, size, colour, pose and hat comes from
 * Noise.Hash of the person's number and a trait number, so no random state is kept.
 */
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;

namespace Tarnwick.Content.Places;

/// <summary>The picture of the crowd: rows of people, each of which repeats along its length.</summary>
internal static class Spectators
{
    public const int Rows = 4;

    /// <summary>Metres, up to the tips of raised hands.</summary>
    public const float Height = 2.3f;
    /// <summary>
    /// The picture's proportions carried over to metres: 2.3 * 1024 / 128 = 18.4.
    /// </summary>
    public const float RowLength = Height * Width / RowHeight;

    private const int Width = 1024, RowHeight = 128;
    private const int PeopleInRow = 24;

    /// <summary>
    /// A colour that is listed twice is picked from twice as much of the hash's range; the same
    /// goes for the other palettes.
    /// </summary>
    private static readonly uint[] Skins = [0xF2C9A4, 0xE3AC80, 0xC68A5C, 0x93603C, 0x6E4529, 0xF2C9A4];
    private static readonly uint[] Hair = [0x2E241E, 0x5A3A22, 0xD9AE52, 0xA5502A, 0xC9C6C0, 0x2E241E];
    private static readonly uint[] Trousers = [0x35507A, 0x2E3440, 0x6B5B45, 0x4A6C9B];

    private static readonly uint[] Shirts =
        [0xD8483A, 0xF0BE36, 0x3B7CC9, 0xEFE8D8, 0x4C9C58, 0xE9853A, 0x33A5A2, 0xEFE8D8, 0x34466E, 0xD9779B, 0x8FB8DE, 0xB23A34];

    /// <summary>
    /// Repeating lets Region run past the end of a row and come back in at its start, for instance
    /// when it begins 10 metres along and is 18.4 long.
    /// </summary>
    public static Texture Picture => ArtCache.Get(nameof(Spectators), () => Painter.Texture(Width, Rows * RowHeight, Paint, repeats: true));

    /// <summary>The part of a row that begins so many metres along it.</summary>
    public static Rect Region(int row, float from, float length) =>
        new(from / RowLength, (row + 0.02f) / Rows, length / RowLength, 0.96f / Rows);

    private static void Paint(Painter painter)
    {
        for (var person = 0; person < Rows * PeopleInRow; person++)
        {
            // A slot is 1024 / 24, about 42.7 pixels wide, and the person stands between 0.4 and
            // 0.6 of the way across it, which breaks up the even spacing while keeping neighbours
            // in order.
            var x = ((person % PeopleInRow) + 0.4f + (0.2f * Noise.Hash(person, 1))) * Width / PeopleInRow;
            // The feet stand 3 pixels above the bottom of the row, at 125 in the first. The scale
            // stays within 0.84 and 1, so hands raised to 108 units remain inside the row's 128
            // pixels.
            using var feet = painter.Moved(
                x, (((person / PeopleInRow) + 1) * RowHeight) - 3, scale: 0.84f + (0.16f * Noise.Hash(person, 2)));
            DrawPerson(painter, person);
        }
    }

    /// <summary>Draws upward from between the feet.</summary>
    private static void DrawPerson(Painter painter, int person)
    {
        // The second argument is a trait number that goes into the hash. Each trait has its own,
        // so that skin does not go with shirt or hair; a new one needs a number not yet used here
        // or in Paint.
        var (skin, shirt, hair, trousers) = (Choose(Skins, 3), Choose(Shirts, 4), Choose(Hair, 5), Choose(Trousers, 6));
        painter.Rect(-11, -44, 10, 44, trousers, 3).Rect(1, -44, 10, 44, trousers.Shaded(0.85f), 3);
        foreach (var side in (int[])[-1, 1])
        {
            // The two sides hash with 7 and 9, so a person may raise one arm, both or neither.
            var isRaised = Noise.Hash(person, 8 + side) < 0.3f;
            var (elbow, hand) = isRaised ? (-88, -108) : (-60, -45);
            painter.Line(side * 17, elbow, side * 17, hand, skin, 6).Line(side * 11, -73, side * 17, elbow, shirt.Shaded(0.88f), 8);
        }

        // The torso comes after the arms to cover their shoulder ends, and the head and hat follow
        // so that they lie on top.
        painter.Rect(-13, -79, 26, 40, shirt, 7).Rect(5, -76, 8, 36, shirt.Shaded(0.86f), 4);
        // The face sits lower than the hair circle and covers its lower part, which leaves a cap
        // of hair about 6 units high at the crown.
        painter.Circle(0, -93, 11.5f, hair).Oval(0, -88.5f, 9.5f, 10, skin);
        painter.Circle(-3.6f, -90, 1.3f, Paints.Charcoal)
            .Circle(3.6f, -90, 1.3f, Paints.Charcoal).Oval(0, -84, 2.6f, 1.7f, skin.Shaded(0.55f));
        // One hash settles it: below 0.18 a straw hat, from there to 0.42 a cap, and otherwise a
        // bare head.
        switch (Noise.Hash(person, 10))
        {
            case < 0.18f:
                painter.Rect(-8, -108, 16, 12, Paints.Straw, 4).Oval(0, -97, 17, 3.2f, Paints.Straw.Shaded(0.88f));
                break;
            case < 0.42f:
                painter.Path("M-11 -95 A11 11 0 0 1 11 -95 H16 V-93 H-11 Z", Choose(Shirts, 11));
                break;
        }

        // Relies on the hash staying below 1, or the index would run off the palette. With twelve
        // shirts, 0.5 picks index 6.
        Color Choose(uint[] colors, int trait) => Color.Hex(colors[(int)(Noise.Hash(person, trait) * colors.Length)]);
    }
}
