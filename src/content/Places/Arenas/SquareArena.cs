/*
 * Lays out a square arena with rounded corners by filling in the steps of the base class Arena.
 * BuildRingside turns the kit by a quarter four times, and BuildSide and BuildCorner work in that
 * turned frame, so their coordinates describe one side and one corner only. Half and Straight tie
 * these to the wall that the base is given. Outskirts and props are placed in the arena's own
 * frame instead.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;
using static Tarnwick.Content.Places.Paints;

namespace Tarnwick.Content.Places.Arenas;

/// <summary>A scrapyard's square: oily gravel between containers, heaps of wrecks and a crane.</summary>
internal sealed class SquareArena() : Arena(
    "ArenaSquare1-day", Boundary.Rectangle(Width, Width, CornerRadius, cornerSteps: 5), Color.Hex(0xBBA785))
{
    public const float Width = 72;
    public const float CornerRadius = 12;

    private const float Half = Width / 2;
    /// <summary>
    /// 36 - 12 = 24: how far a side runs from its middle before the corner starts, and both
    /// coordinates of the corner arc's centre.
    /// </summary>
    private const float Straight = Half - CornerRadius;

    private static readonly Color[] Freight = [Red, Blue, Orange, Teal, Cream, Green, Rust];

    public override IEnumerable<Vector3> Plantings =>
        ((float[])[0.07f, 0.19f, 0.31f, 0.44f, 0.57f, 0.69f, 0.82f]).Select(share => Outside(share, 23).Position);

    protected override void BuildRingside(SceneryKit kit)
    {
        for (var side = 0; side < 4; side++)
        {
            // The scope ends with each pass, so the turns don't add up.
            using var scope = kit.At(new Spot(Vector3.Zero, side * 90));
            BuildSide(kit, side);
            BuildCorner(kit, side);
        }
    }

    protected override void BuildOutskirts(SceneryKit kit)
    {
        kit.Works(new Spot(new Vector3(0, 0, Half + 12)), Signs.Salvage);
        kit.Crane(Outside(0.125f, 12).Shifted(0, 0, turn: 35));
        kit.Crane(Outside(0.625f, 12).Shifted(0, 0, turn: -30));
        kit.ScrapHeap(Outside(0.875f, 14), 11);
        kit.ScrapHeap(Outside(0.375f, 14), 11);
        kit.ScrapHeap(Outside(0.56f, 16), 8);
        kit.WaterTower(Outside(0.8f, 17), Signs.Sponsors[0]);
        kit.Silo(Outside(0.2f, 19), 14);
        kit.Billboard(Outside(0.5f, 9), Signs.Derby, 18, 10.5f);
        kit.Billboard(Outside(0.25f, 13), Signs.Sponsors[7], 15, 11.5f);
        kit.Billboard(Outside(0.75f, 13), Signs.Sponsors[2], 15, 11.5f);
    }

    protected override void AddProps(SceneObject root)
    {
        // 6 m inside the wall is at least 30 m from the middle, which keeps the starting ring at
        // 25 m free.
        root.AddProps(Props.Crate, Outside(0.125f, -6), 3);
        root.AddProps(Props.Barrel, Outside(0.375f, -6), 2);
        root.AddProps(Props.Crate, Outside(0.625f, -6), 3);
        root.AddProps(Props.Crate, Outside(0.875f, -6), 2);
    }

    /// <summary>A hatched box in the middle and a dashed line round the edge.</summary>
    protected override void PaintFloor(MeshBuilder mesh)
    {
        // Half the box's width; the painted square is 14 m across.
        const float box = 7;
        mesh.Paint(Yellow).Ribbon(Boundary.Rectangle(2 * box, 2 * box, 1, 3).Divided(0.7f).Points, 0.55f, closed: true);
        foreach (var offset in Outlines.Steps(4, t => float.Lerp(-9, 9, t)))
        {
            // A hatch follows z = x - offset, so x is cut to where both stay within the box. For
            // an offset of 9, x runs from 2 to 7 and z from -7 to -2.
            var (from, to) = (float.Max(-box, offset - box), float.Min(box, offset + box));
            // The pattern only names the interpolated value and matches every time. The line is
            // straight but cut into steps, which gives the base's worn colours points to vary at.
            mesh.Ribbon(
                Outlines.Steps(12, t => float.Lerp(from + 0.5f, to - 0.5f, t) is var x ? new Vector3(x, 0, x - offset) : default), 0.8f);
        }

        // Painting every second piece leaves gaps as long as the dashes, about 2.5 m.
        foreach (var dash in Wall.Outset(-4).Divided(2.5f).Stretches.Where(stretch => stretch.Index % 2 == 0))
        {
            mesh.Paint(Cream).Ribbon([dash.From, dash.To], 0.35f);
        }
    }

    protected override void DrawMarks(GroundMarks marks)
    {
        base.DrawMarks(marks);
        for (var i = 0; i < 22; i++)
        {
            // A spiral: each stain is 137 degrees on and 1.25 m further out than the last, from 6
            // m to 32.25 m, which stays within the wall's 36.
            marks.Stain(Spot.Polar(i * 137, 6 + (1.25f * i)), float.Lerp(1.8f, 5, Noise.Hash(i)), 0.45f);
        }
    }

    /// <summary>Builds the north side, which the caller turns to each of the four.</summary>
    private static void BuildSide(SceneryKit kit, int side)
    {
        var front = new Boundary([new(-Straight, 0, Half), new(Straight, 0, Half)], closed: false);
        kit.ConcreteBarrier(front.Divided(4), [Concrete], boardEvery: 0);
        // Leaves panels 1, 4, 7 and so on bare, so posters come in pairs.
        foreach (var panel in front.Divided(4).Stretches.Where(stretch => stretch.Index % 3 != 1))
        {
            // Moves the kit to the panel's middle, so the poster's place is relative to it: 0.8 m
            // up and 2 cm off the surface.
            using var scope = kit.At(panel.Middle);
            kit.Poster(Signs.Sponsor(panel.Index + (side * 5)), new Vector3(0, 0.8f, 0.02f), 3.7f);
        }

        // Sides 1 and 3 get a stand and return early; sides 0 and 2 go on to the row of
        // containers.
        if (side % 2 == 1)
        {
            kit.CatchFence(front.Divided(4));
            kit.Stand(front.Outset(2.5f).Part(0.2f, 0.8f, 3.6f), rows: 6, side == 1 ? Orange : Teal, frontsBillboard: true);
            // The stand takes 0.2 to 0.8 of the 48 m side, from -14.4 to 14.4, so containers at
            // 19.5 flank it. The wrecks rest on their roofs.
            foreach (var x in (float[])[-19.5f, 19.5f])
            {
                kit.Container(new Spot(new Vector3(x, 0, Half + 3)), kit.Pick(Freight));
                kit.WreckStack(new Spot(new Vector3(x, SceneryKit.ContainerHeight, Half + 3), kit.Between(-12, 12)), 2);
            }

            return;
        }

        foreach (var (index, bay) in front.Outset(2).Divided(8).Stretches.Index())
        {
            var color = Freight[(index + (side * 2)) % Freight.Length];
            kit.Container(bay.Middle, color);
            // 48 m in bays of 8 makes six, so 0 and 5 are the end ones, which get a second
            // container on top. A new width or bay length changes this test too.
            if (index is 0 or 5)
            {
                kit.Container(
                    bay.Middle with { Position = bay.Middle[0.3f, SceneryKit.ContainerHeight, 0.2f] },
                    kit.Pick(Freight),
                    kit.Pick(Signs.Sponsors));
            }
        }

        // 0.18 to 0.82 of the side is about -15.4 to 15.4, over the four middle bays and clear of
        // the upper containers.
        var balcony = front.Outset(1).Part(0.18f, 0.82f, 2.5f);
        kit.Onlookers(balcony.Outset(0.5f), SceneryKit.ContainerHeight);
        kit.Onlookers(balcony.Outset(1.7f), SceneryKit.ContainerHeight + 0.15f);
        kit.Bunting(balcony.Outset(2.3f).Divided(10), 7, [Yellow, Charcoal, Cream]);
        // Opened only now, since the crowd and the bunting above give their full heights
        // themselves; just the rail is lifted.
        using var roof = kit.At(new Vector3(0, SceneryKit.ContainerHeight - 0.2f, 0));
        kit.RailFence(balcony, Yellow);
    }

    /// <summary>Builds the north-east corner.</summary>
    private static void BuildCorner(SceneryKit kit, int side)
    {
        // Joins the ends of two sides, (24, 36) and (36, 24). Its 5 steps match the cornerSteps
        // given to the base, so the barrier follows the wall that stops the cars.
        var arc = Outlines.Arc(new Vector2(Straight), CornerRadius, 90, 0, 5).Select(point => new Vector3(point.X, 0, point.Y));
        var bend = new Boundary([.. arc], closed: false);
        kit.ConcreteBarrier(bend, [Concrete], boardEvery: 0);
        foreach (var panel in bend.Stretches)
        {
            using var scope = kit.At(panel.Middle);
            kit.Poster(Signs.Hazard, new Vector3(0, 0.8f, 0.02f), panel.Length - 0.1f, 0.92f);
        }

        kit.SheetFence(bend.Outset(0.7f).Divided(1.7f), 2.9f, [Steel, Rust, Steel, Teal, Cream, Steel, Red]);
        kit.WreckStack(bend.Outset(3).At(0.22f), 5);
        // The count is 4 at the even corners and 6 at the odd ones.
        kit.WreckStack(bend.Outset(3).At(0.8f), 4 + (side % 2 * 2));
        kit.Floodlight(bend.Outset(4).At(0.5f), height: 14);
        for (var i = 0; i < 2; i++)
        {
            // Two stacks near the bend's middle, at 0.46 and 0.53, the first of 5 and the second
            // of 4.
            kit.TyreStack(bend.Outset(1.6f).At(0.46f + (i * 0.07f)).Position with { Y = 2.3f }, 5 - i, Cream);
        }
    }
}
