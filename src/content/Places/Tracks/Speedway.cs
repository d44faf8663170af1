/*
 * Dresses a paved oval by distance along Line, in metres past the finish line or, if negative,
 * before it, with Infield or Outside naming the side. PaintRoad works on the road while it is
 * still straight; Roadway bends the paint afterwards. BuildTrackside and BuildSurroundings, which
 * begins with BuildPits, share the same verges, so their ranges must be read together before
 * anything is moved. Rows that take their colours from Teams count through it by index and start
 * again at its end.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Matches;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Tracks;

/// <summary>
/// The county's paved oval: grandstands and floodlights outside, pits and transporters within, and the fair beyond the first turn.
/// </summary>
internal sealed class Speedway() : Circuit("Oval01-day", TrackLines.Oval01, Asphalt)
{
    /// <summary>
    /// Metres along the line at which the arcade's turning camera stands on the infield grass. It follows a car round the bend and
    /// on across the infield, so the caravans leave it <see cref="ClearingHalfLength"/> metres of open grass either way.
    /// </summary>
    public const float CameraClearing = 150;

    /// <summary>
    /// Ends one row of caravans at 126 m and starts the next at 174.
    /// </summary>
    private const float ClearingHalfLength = 24;

    private const Side Infield = Side.Left, Outside = Side.Right;

    /// <summary>
    /// Being paved, it gets yellow arrows from Roadway and paint that keeps all but 4 % of its own
    /// colour. PaintRoad also takes the groove's colour for its patches.
    /// </summary>
    private static readonly Surface Asphalt = new(
        IsPaved: true, Road: Color.Hex(0x928F90), Groove: Color.Hex(0x5C5A5F), Edge: Color.Hex(0xA59F96),
        Kerb: Red, Grass: Color.Hex(0x7DB84C));

    private static readonly Color[] Teams = [Red, Yellow, Blue, Green, Orange, Teal];

    public override Spot Podium => At(-8, 12);

    /// <summary>
    /// Less than on the other concrete: the field takes these long bends close together, and a car that brushes the wall there must not
    /// stop dead in front of the next one. It still costs a car that is left to the wall its place.
    /// </summary>
    protected override float BarrierFriction => 0.65f;

    /// <summary>
    /// Leaves out 235 to 343 m, where the stands on either side of the footbridge are, and the
    /// stretch round the finish line.
    /// </summary>
    public override IEnumerable<Vector3> Plantings =>
        Line.Row(Outside, 165, 235, 17, 16).Concat(Line.Row(Outside, 343, 540, 20, 19)).Select(spot => spot.Position);

    protected override void PaintRoad(Roadway road)
    {
        // Offsets count from the middle of the road, positive to the right. The edge lines reach
        // to 1.44 m from the road's edge, and so clear the kerbs, which come in 1.3 m.
        var half = Line.Width / 2;
        road.Stripe(Color.White, half - 1.55f, 0.22f, 0, Line.Length);
        road.Stripe(Yellow, 1.55f - half, 0.22f, 0, Line.Length);
        // Keeps the lane dashes off the finish squares and out of the last 38 m of the lap.
        foreach (var distance in Line.Every(9).Where(distance => distance > 5 && distance < Line.Length - 38))
        {
            road.Stripe(Cream, -2.9f, 0.17f, distance, distance + 3);
            road.Stripe(Cream, 2.9f, 0.17f, distance, distance + 3);
        }

        foreach (var (i, distance) in Line.Every(43).Index().Skip(1))
        {
            // Hashing the index gives each patch the same place and size at every build; the
            // second argument keeps its width from following its offset.
            var (offset, width) = (float.Lerp(-5.5f, 5.5f, Noise.Hash(i, 1)), float.Lerp(1.6f, 3.2f, Noise.Hash(i, 2)));
            // At half the usual lift the patches lie above the road but below the lines, which
            // would otherwise flicker or vanish where they overlap.
            road.Stripe(Asphalt.Groove.Shaded(1.2f), offset, width, distance, distance + 7, Roadway.PaintLift / 2);
        }
    }

    protected override void BuildTrackside(SceneryKit kit)
    {
        kit.ConcreteBarrier(Barriers[0], [Cream, Cream, Blue, Blue], boardEvery: 2);
        kit.CatchFence(Barriers[0].Divided(6), height: 4.4f);
        kit.GuardRail(Barriers[1]);
        kit.StartGantry(Line.Across(0), Line.Width, Blue, Signs.Speedway);
        kit.Footbridge(Line.Across(292), Line.Width, Red, Signs.Derby);
        kit.TyreArch(Line.Across(446), Line.Width, Signs.Sponsors[2]);
        SignBends(kit);
        kit.Stand(Line.Edge(Outside, 236, 284, 3), rows: 7, Red, [Red, Cream]);
        kit.Stand(Line.Edge(Outside, 300, 336, 3), rows: 7, Red, [Red, Cream]);
        // Each of these falls between the outside stands, which cover 6 to 62, 84 to 124, 236 to
        // 284, 300 to 336, 359 to 398 and 491 to 530 m.
        foreach (var distance in (float[])[70, 130, 175, 228, 348, 404, 458, 541])
        {
            kit.Floodlight(Line.Beside(Outside, distance, 3.6f), height: 17);
        }

        foreach (var bend in Line.Bends())
        {
            kit.MarshalPost(Line.Beside(Infield, bend.From + 6, 2.5f), Yellow);
            kit.Bunting(Line.Edge(Infield, bend.From + 14, bend.From + 62, 1, step: 9), 4);
            // The numbering starts afresh in each bend, so every row of banners opens with the
            // first team.
            foreach (var (i, spot) in Line.Row(Infield, bend.From + 82, bend.To, 1.6f, 6).Index())
            {
                kit.Banner(spot, Teams[i % Teams.Length]);
            }
        }
    }

    protected override void BuildSurroundings(SceneryKit kit)
    {
        BuildPits(kit);

        // Their shadow would darken the whole grid.
        kit.Stand(Line.Edge(Outside, -50, -6, 3), rows: 9, Red, [Blue, Cream], height: 1.7f);
        kit.Stand(Line.Edge(Outside, 6, 62, 3), rows: 9, Red, [Blue, Cream], height: 1.7f);
        kit.Stand(Line.Edge(Outside, 84, 124, 5), rows: 6, Yellow);
        kit.Stand(Line.Edge(Outside, 359, 398, 5), rows: 6, Green);
        kit.Stand(Line.Edge(Outside, 491, 530, 5), rows: 6, Orange);
        kit.FerrisWheel(Line.Beside(Outside, 118, 22));
        kit.Tent(Line.Beside(Outside, 143, 16), 10, Red);
        kit.HelterSkelter(Line.Beside(Outside, 162, 12));
        foreach (var (i, distance) in ((float[])[184, 200, 216, 416, 432, 468]).Index())
        {
            kit.Billboard(Line.Beside(Outside, distance, 8).Shifted(0, 0, -20), Signs.Sponsor(2 * i), 14, 7.5f);
        }

        kit.Airship(new Vector3(190, 58, 30), yaw: 70, Signs.Sponsors[0]);
        kit.HotAirBalloon(new Vector3(-210, 42, 70), Red, Cream);
        kit.Tent(At(72, 6, 90), 8, Blue);
        kit.Tent(At(-76, -4, 270), 8, Yellow);
        // One index runs through both rows, which stop short of the footbridge at 292 m on either
        // side.
        foreach (var (i, spot) in Line.Row(Infield, 228, 280, 9, 13).Concat(Line.Row(Infield, 312, 352, 9, 13)).Index())
        {
            kit.Lorry(spot.Shifted(0, 0, -14), Teams[i % Teams.Length], Signs.Sponsor(i + 3));
        }

        var caravans = Line.Row(Infield, 92, CameraClearing - ClearingHalfLength, 10, 16)
            .Concat(Line.Row(Infield, CameraClearing + ClearingHalfLength, 200, 10, 16)).Concat(Line.Row(Infield, 377, 437, 10, 16));
        foreach (var (i, spot) in caravans.Index())
        {
            kit.Caravan(spot.Shifted(0, 0, kit.Between(-20, 20)), Teams[i % Teams.Length]);
            // Two places on in six colours never matches the caravan: a red one gets a blue party,
            // a teal one a yellow. The party is placed from the row's spot, so the caravan's
            // varied angle does not move it.
            kit.Party(spot.Shifted(0, -5, 50), Teams[(i + 2) % Teams.Length]);
        }
    }

    protected override void AddFeatures(SceneObject root)
    {
        var props = root.AddChild("Props");
        Pile(props, Props.Barrel, Infield, 48);
        Pile(props, Props.Crate, Outside, 150, width: 3);
        Pile(props, Props.Barrel, Infield, 268);
        Pile(props, Props.Crate, Infield, 318);
        Pile(props, Props.Barrel, Outside, 471);
    }

    private void BuildPits(SceneryKit kit)
    {
        // Placed by fixed coordinates and not by Line, so it will not follow the garages if the
        // track's line changes.
        kit.Block(Concrete.Shaded(0.85f), 0, -0.02f, -30.2f, 124, 0.03f, 11);
        // The garages past the line come first and take the lowest numbers. The gap from -12 to 12
        // m leaves room for the tower, which stands equally far back.
        foreach (var (i, spot) in Line.Row(Infield, 12, 60, 9, 8).Concat(Line.Row(Infield, -44, -12, 9, 8)).Index())
        {
            kit.PitGarage(spot, Teams[i % Teams.Length], Signs.Sponsor(i));
        }

        kit.Tower(Line.Beside(Infield, 0, 9), Blue, Signs.Derby);
        kit.Onlookers(Line.Edge(Infield, 6, 26, 1.6f));
        kit.Onlookers(Line.Edge(Infield, -30, -14, 1.6f));
    }
}
