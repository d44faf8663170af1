/*
 * Builds scenery for spectators: terraces full of people, awnings, flags, bunting, lamps and
 * boards. Stand takes the longest path: Terrace sweeps the stepped section and has Onlookers fill
 * each row, then posters, the optional Awning and flags along the back are added. Profiles for
 * Sweep have x negative toward the outside of the line and y as height. Shapes go to the kit's
 * shared mesh builders, whose paint and scope stay in force until changed, so a scope must end
 * before something is built elsewhere.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

public sealed partial class SceneryKit
{
    /// <summary>
    /// The steps, the places of the crowd and the back line in Stand all derive from this, so they
    /// stay aligned when it changes.
    /// </summary>
    public const float RowDepth = 1.1f;
    public const float RowRise = 0.68f;

    private const float Parapet = 0.8f;

    /// <summary>People standing shoulder to shoulder along a line, on whatever lies at <paramref name="height"/>.</summary>
    public void Onlookers(Boundary line, float height = 0)
    {
        // One random start in the crowd picture serves the whole line, so a call takes two draws
        // however many stretches there are.
        var (row, along) = ((int)Between(0, Spectators.Rows), Between(0, Spectators.RowLength));
        foreach (var stretch in line.Stretches)
        {
            using var scope = People.At(stretch.Middle.Position, new Vector3(0, stretch.Middle.Yaw, 0));
            People.Map(Spectators.Region(row, along, stretch.Length));
            People.Panel(new Vector3(0, height + (Spectators.Height / 2), 0), stretch.Length, Spectators.Height);
            // Moves on in the picture by the width just shown, so the next stretch carries on the
            // same row of people.
            along += stretch.Length;
        }
    }

    /// <summary>Rows of steps full of people, rising behind a line from a front wall of the given height.</summary>
    public void Terrace(Boundary front, int rows, float height, Color steps, Color wall)
    {
        var (depth, top) = (rows * RowDepth, height + (rows * RowRise));
        List<Vector2> section = [new(0, 0)];
        for (var row = 0; row < rows; row++)
        {
            // Each row adds the top of its riser and the back of its tread. With height 2.2, row 1
            // adds (-1.1, 2.88) and (-2.2, 2.88).
            section.AddRange(
                new Vector2(-row * RowDepth, height + (row * RowRise)), new Vector2(-(row + 1) * RowDepth, height + (row * RowRise)));
            Onlookers(front.Outset((row + 0.5f) * RowDepth), height + (row * RowRise));
        }

        // Closes the section with the back wall. Two rows at height 2.2 give a top of 3.56, so the
        // wall ends at 4.36, a rise and a parapet above the last tread.
        Solid.Paint(steps).Sweep(
            [.. section, new(-depth, top + Parapet), new(-depth - 0.2f, top + Parapet), new(-depth - 0.2f, 0)],
            front.Points,
            front.IsClosed);
        // Stands 0.2 in front of the line but is 0.18 thick, which keeps its back 0.02 clear of
        // the steps.
        Band(front.Outset(-0.2f), wall, 0, height + Parapet, 0.18f);
    }

    /// <summary>
    /// A terrace with sponsors' boards and flags. With <paramref name="awning"/> colours it has a striped roof; in front of a
    /// billboard it has flags only at its ends.
    /// </summary>
    public void Stand(
        Boundary front, int rows, Color color, IReadOnlyList<Color>? awning = null, float height = 2.2f, bool frontsBillboard = false)
    {
        Terrace(front, rows, height, Color.Mix(color, Paints.Wood, 0.5f), color);
        // 0.04 in front of the wall that Terrace sets at -0.2, so the posters are not buried in
        // it.
        foreach (var stretch in front.Outset(-0.24f).Stretches.Where(stretch => stretch.Index % 2 == 1))
        {
            using var scope = At(stretch.Middle);
            Poster(Pick(Signs.Sponsors), new Vector3(0, height + 0.25f, 0), 3.4f);
        }

        var (back, top) = (front.Outset(rows * RowDepth), height + (rows * RowRise));
        if (awning is not null)
        {
            Awning(front, back, top + 2.2f, awning);
        }

        // With a step of Count - 1 only the first and last points divide evenly. The back line
        // then needs at least two points, or the remainder would divide by zero.
        var flagEvery = frontsBillboard ? back.Points.Count - 1 : 2;
        foreach (var (index, point) in back.Points.Index().Where(point => point.Index % flagEvery == 0))
        {
            // Halving the index gives neighbouring flags successive colours: points 0, 2 and 4
            // take 0, 1 and 2. An awning's ridge is 4.2 above top, hence the longer pole.
            Flag(point with { Y = top }, awning is null ? 4.5f : 7.5f, Paints.Festive[index / 2 % Paints.Festive.Count]);
        }
    }

    /// <summary>A plain strip along a line, from one height to another, with its thickness outside.</summary>
    public void Band(Boundary line, Color color, float from, float to, float thickness) =>
        Solid.Paint(color).Sweep([new(0, from), new(0, to), new(-thickness, to), new(-thickness, from)], line.Points, line.IsClosed);

    /// <summary>A lattice mast with a bank of lamps.</summary>
    public void Floodlight(Spot spot, float height = 16)
    {
        using var mast = At(spot);
        Truss(Paints.Steel, Vector3.Zero, new Vector3(0, height, 0), 0.8f);
        using var head = At(new Vector3(0, height + 0.6f, -0.6f), new Vector3(-18, 0, 0));
        Solid.Paint(Paints.DarkSteel).Box(Vector3.Zero, new Vector3(4.2f, 2.2f, 0.4f));
        for (var i = 0; i < 8; i++)
        {
            var center = new Vector2((i % 4) - 1.5f, (i / 4) - 0.5f);
            Glow.Paint(0xFFF8DE).Polygon([.. Outlines.Circle(0.42f, 8).Reverse().Select(point => new Vector3(center + point, -0.25f))]);
        }
    }

    /// <summary>A three-sided lattice girder.</summary>
    public void Truss(Color color, Vector3 from, Vector3 to, float width)
    {
        // Turns local z along the girder, so what follows is a cross-section in x and y with a
        // distance in z.
        using var scope = Solid.At(from, Rotations.Look(to - from));
        var length = Vector3.Distance(from, to);
        // A bay is roughly twice as long as the girder is wide, and a short span still gets one. A
        // length of 17.5 and a width of 1.3 give 6.7, cut to 6.
        var bays = System.Math.Max((int)(length / width / 2), 1);
        var chords = Outlines.Circle(width * 0.58f, 3);
        for (var i = 0; i < chords.Length; i++)
        {
            Rod(color, new Vector3(chords[i], 0), new Vector3(chords[i], length), width * 0.11f, sides: 3);
            for (var bay = 0; bay < bays; bay++)
            {
                // Odd bays swap the ends, so each diagonal starts at the chord where the last one
                // ended and the brace zigzags; % 3 brings the third side back to chord 0.
                var (start, end) = (chords[(i + (bay % 2)) % 3], chords[(i + 1 - (bay % 2)) % 3]);
                Rod(color, new Vector3(start, length * bay / bays), new Vector3(end, length * (bay + 1) / bays), width * 0.065f, sides: 3);
            }
        }
    }

    /// <summary>A pole with a pennant. One wind blows them all the same way.</summary>
    public void Flag(Vector3 foot, float height, Color color, float size = 1)
    {
        Pole(Paints.Cream, foot, height, 0.07f * size, sides: 4);
        // Size scales the pennant and the pole's thickness but not its height. The yaw counts from
        // the scope in force.
        using var scope = Solid.At(foot + new Vector3(0, height, 0), new Vector3(0, Between(20, 60), 0), new Vector3(size));
        var (upper, lower) = (new Vector3(1.1f, -0.25f, 0.25f), new Vector3(1.1f, -0.95f, 0.25f));
        Cloth(color, Vector3.Zero, upper, lower, new Vector3(0, -1.1f, 0));
        Cloth(color, upper, new Vector3(2.4f, Between(-0.9f, -0.5f), -0.15f), lower);
    }

    /// <summary>A sagging string of little flags.</summary>
    public void Bunting(Vector3 from, Vector3 to, IReadOnlyList<Color>? colors = null, float size = 0.55f)
    {
        colors ??= Paints.Festive;
        var length = Vector3.Distance(from, to);
        var sag = length * 0.07f;
        // 4t(1 - t) is 0 at the ends and 1 in the middle, where the string hangs lowest, by 7% of
        // its length. A length of 10 gives 18 + 1 = 19 flags; the added one leaves a flag on even
        // the shortest string.
        var knots = Outlines.Steps((int)(length / size) + 1, t => Vector3.Lerp(from, to, t) - new Vector3(0, 4 * sag * t * (1 - t), 0));
        for (var i = 1; i < knots.Length; i++)
        {
            var tip = ((knots[i - 1] + knots[i]) / 2) + new Vector3(Between(-0.1f, 0.1f), -size * 1.15f, Between(-0.1f, 0.1f));
            Cloth(colors[i % colors.Count], knots[i - 1], knots[i], tip);
        }
    }

    /// <summary>Poles at the points of a line, with bunting between them.</summary>
    public void Bunting(Boundary line, float height, IReadOnlyList<Color>? colors = null)
    {
        foreach (var point in line.Points)
        {
            Pole(Paints.Cream, point, height + 0.2f, 0.08f, sides: 4);
        }

        foreach (var stretch in line.Stretches)
        {
            // Replaces Y instead of adding to it, whereas the poles rise from their point's own Y,
            // so strings and poles agree for a line at Y 0.
            Bunting(stretch.From with { Y = height }, stretch.To with { Y = height }, colors);
        }
    }

    /// <summary>A large board on two legs.</summary>
    public void Billboard(Spot spot, Sign sign, float width = 12, float height = 7)
    {
        using var scope = At(spot);
        Solid.Mirrored(() => Block(Paints.DarkSteel, width * 0.32f, 0, 0.42f, 0.35f, height, 0.35f));
        Board(sign, new Vector3(0, height, 0), width);
    }

    /// <summary>A striped roof that slopes to a scalloped front edge at the given height, on posts.</summary>
    private void Awning(Boundary front, Boundary back, float height, IReadOnlyList<Color> colors)
    {
        const float pitch = 2, valance = 0.45f;
        // Each stretch runs through the colours twice, so the pattern carries on in order across
        // every joint.
        var stripes = 2 * colors.Count;
        // Pairs the two lines stretch by stretch, so they must match in number and order.
        foreach (var (low, high) in front.Outset(-0.6f).Stretches.Zip(back.Stretches))
        {
            var eave = Outlines.Steps(stripes, t => Vector3.Lerp(low.From, low.To, t) with { Y = height });
            var ridge = Outlines.Steps(stripes, t => Vector3.Lerp(high.From, high.To, t) with { Y = height + pitch });
            for (var i = 0; i < stripes; i++)
            {
                var (left, right, drop) = (eave[i], eave[i + 1], new Vector3(0, -valance, 0));
                Cloth(colors[i % colors.Count], ridge[i], ridge[i + 1], right, left);
                // The middle corner drops 0.765 against 0.45 at the sides, which makes the
                // scallop. Skyward stays set on the builder, so it goes back to 0 for whatever
                // comes next.
                Solid.Skyward(ClothSkyward)
                    .Polygon(left, right, right + drop, ((left + right) / 2) + (drop * 1.7f), left + drop).Skyward(0);
            }
        }

        for (var i = 0; i < front.Points.Count; i += 2)
        {
            Pole(Paints.Cream, front.Points[i], height + 0.1f, 0.11f, sides: 4);
            Pole(Paints.Cream, back.Points[i], height + pitch, 0.11f, sides: 4);
        }
    }
}
