/*
 * Turns a point on a car body into a texture coordinate on the skin sheet. Top, Side and End each
 * pick a view's origin, convert the point to the standard car's metres, and let Place scale that
 * to the sheet.
 */
using System;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Cars;

/// <summary>
/// Fits the standard car of a skin to one body: true to scale around the door and roof numbers, stretched toward the ends.
/// </summary>
internal sealed class SkinMap(CarShape shape)
{
    private const float NumberReach = 0.55f;

    public Vector2 Top(Vector3 point, Vector3 normal) => Place(SkinAtlas.Top, Along(point.Z, shape.RoofMiddle), Across(point.X));

    public Vector2 Side(Vector3 point, Vector3 normal) =>
        Place(point.X > 0 ? SkinAtlas.Right : SkinAtlas.Left, Along(point.Z, shape.DoorMiddle) * Maths.Sign(point.X), -Height(point));

    public Vector2 End(Vector3 point, Vector3 normal) => Place(SkinAtlas.End, Across(point.X), -Height(point));

    private static Vector2 Place(Vector2 origin, float x, float y) =>
        (origin + (new Vector2(x, y) * SkinAtlas.PixelsPerMetre)) / SkinAtlas.Size;

    private float Across(float x) => x / shape.HalfWidth * SkinAtlas.HalfWidth;

    /// <summary>
    /// Distances up to 0.55 from the number stay as they are; the rest is spread so that the body's
    /// end lands on 2.3. With the number at 0.2 and End at 2.1, z = 2.1 gives 0.55 + 1.75.
    /// </summary>
    private float Along(float z, float number)
    {
        var (distance, direction) = (MathF.Abs(z - number), Maths.Sign(z - number));
        var beyond = Maths.Fraction(NumberReach, shape.End - (number * direction), distance);
        return direction * (MathF.Min(distance, NumberReach) + (beyond * (SkinAtlas.HalfLength - NumberReach)));
    }

    /// <summary>
    /// The deck maps to 0, the sill to -0.7 and the roof to 0.45.
    /// </summary>
    private float Height(Vector3 point)
    {
        var deck = shape.DeckAt(point.Z);
        return point.Y < deck
            ? SkinAtlas.Sill * Maths.Fraction(deck, shape.Heights.Sill, point.Y)
            : SkinAtlas.Roof * Maths.Fraction(deck, shape.Heights.Roof, point.Y);
    }
}
