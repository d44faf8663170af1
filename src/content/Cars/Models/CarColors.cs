/*
 * Holds the fixed colours that the arches, window seals and trim pass to MeshBuilder.Paint.
 * Surfaces that take their look from a skin are painted white and mapped instead, so a change here
 * recolours the pieces that name the colour and leaves the skinned panels alone.
 */
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>The colours of what no skin repaints.</summary>
internal static class CarColors
{
    public static readonly Color Chrome = Color.Hex(0xD5DBE2);
    public static readonly Color Steel = Color.Hex(0x8A9098);
    public static readonly Color Iron = Color.Hex(0x4A4D53);
    public static readonly Color Plastic = Color.Hex(0x2A2B30);
    public static readonly Color Rubber = Color.Hex(0x1E1E21);
    public static readonly Color Shadow = Color.Hex(0x111113);
    public static readonly Color Leather = Color.Hex(0x8A4B2A);
    public static readonly Color Red = Color.Hex(0xD2301F);
    public static readonly Color Amber = Color.Hex(0xFFA21A);
    public static readonly Color Ivory = Color.Hex(0xF6F1E4);
    public static readonly Color Cage = Color.Hex(0xE9C13A);
}
