/*
 * Builds the stands from three nested outlines, each a TierDepth outside the last: the front of
 * the lower tier, the front of the upper tier and the back wall. All derive from one divided
 * outline, so their bays correspond, and the roof is spanned bay by bay between the last two.
 * Posters, floodlights and boards are then set along the upper outline.
 */
using System;
using System.Linq;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

/// <summary>
/// The bowl that closes around a venue for the matches of the pro league: two tiers under a white roof, low enough to leave the sky in
/// view.
/// </summary>
internal static class Stadium
{
    private const int Rows = 5;
    private const int MostBays = 60;
    private const float LowerFloor = 3;
    private const float TierDepth = Rows * SceneryKit.RowDepth;
    private const float UpperFloor = LowerFloor + (Rows * SceneryKit.RowRise) + 2.2f;
    private const float RoofHeight = UpperFloor + (Rows * SceneryKit.RowRise) + 2.4f;

    public static SceneObject Build(SceneObject parent, Venue venue)
    {
        var stadium = SceneryKit.Place(
            parent, (nameof(Stadium), venue.Name), kit => Build(kit, venue.Grounds), castsShadows: false, isVenue: true);
        stadium.Name = nameof(Stadium);
        return stadium;
    }

    private static void Build(SceneryKit kit, Boundary grounds)
    {
        // Bays are about 10 metres long until the outline passes 600 metres, then grow to hold
        // their number near MostBays: 900 metres give bays of 15.
        var lower = grounds.Divided(MathF.Max(10, grounds.Length / MostBays));
        var upper = lower.Outset(TierDepth);
        var back = upper.Outset(TierDepth);
        kit.Terrace(lower, Rows, LowerFloor, Paints.Navy, Paints.Cream);
        kit.Terrace(upper, Rows, UpperFloor, Paints.Navy, Paints.Blue);
        kit.Band(back, Paints.Navy, UpperFloor, RoofHeight, 0.5f);
        foreach (var bay in upper.Outset(-0.4f).Stretches)
        {
            using var scope = kit.At(bay.Middle);
            kit.Poster(
                bay.Index % 3 == 0 ? Signs.League : Signs.Sponsor(bay.Index),
                new Vector3(0, UpperFloor - 0.3f, 0),
                MathF.Min(bay.Length - 1, 8));
        }

        // Zip pairs the bays by position, so both lines must keep the same division. The front
        // edge juts 2 metres inward over the upper tier.
        foreach (var (front, rear) in upper.Outset(-2).Stretches.Zip(back.Stretches))
        {
            RoofBay(kit, front, rear);
        }

        for (var i = 0; i < 8; i++)
        {
            var spot = upper.At((i + 0.5f) / 8);
            kit.Floodlight(spot with { Position = spot[0, RoofHeight, 2] }, height: 6);
        }

        // The boards stand at odd eighths of the way round and the floodlights at odd sixteenths,
        // so they never share a place.
        for (var i = 0; i < 4; i++)
        {
            using var scope = kit.At(upper.At((i + 0.5f) / 4));
            kit.Board(i % 2 == 0 ? Signs.League : Signs.Derby, new Vector3(0, RoofHeight + 2.4f, -4), 22, Paints.Yellow);
        }
    }

    /// <summary>A sail that peaks in the middle of its bay, with a row of lamps under its edge.</summary>
    private static void RoofBay(SceneryKit kit, Stretch front, Stretch rear)
    {
        var (left, right) = (front.From with { Y = RoofHeight }, front.To with { Y = RoofHeight });
        var (peak, ridge) = (front.Middle[0, RoofHeight + 1.5f, 0], rear.Middle[0, RoofHeight, 0]);
        kit.Glow.Paint(0xE9E6E2).Triangle(left, peak, ridge).Triangle(left, ridge, rear.From with { Y = RoofHeight });
        kit.Glow.Paint(0xC5C9D6).Triangle(peak, right, ridge).Triangle(right, rear.To with { Y = RoofHeight }, ridge);
        kit.Rod(Paints.Red, left, peak, 0.25f);
        kit.Rod(Paints.Red, peak, right, 0.25f);
        // The beam's rear end, 2.4 below the roof, meets the height at which the upper tier's rows
        // end. A bay draws its left beam and flag alone, as its right corner is the next bay's
        // left.
        kit.Rod(Paints.Cream, left, rear.From with { Y = RoofHeight - 2.4f }, 0.22f);
        kit.Flag(left, 4, Paints.Festive[front.Index % 3], size: 1.2f);
    }
}
