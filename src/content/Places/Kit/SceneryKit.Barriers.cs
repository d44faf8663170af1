/*
 * Builds barriers, fences and stacks by adding shapes to the shared mesh builder Solid; no
 * colliders are made here. The line methods walk the stretches of a Boundary. Some open a scope at
 * the stretch's middle, where x runs along the line, -z points to the cars and +z outside; the
 * others open none and give points in the caller's own frame. Posts at joints stand at the start
 * of their stretch, so a closed line gets one at each joint, while the far end of an open line
 * gets none.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tarnwick.Content.Toolbox;
using Tarnwick.Platform;

namespace Tarnwick.Content.Places;

// Each of these makes one panel of each stretch, so give it a line with stretches of about 4 m.
public sealed partial class SceneryKit
{
    /// <summary>
    /// Sets the top of the concrete blocks and, through CatchFence, the height of the lowest cable,
    /// so the two move together.
    /// </summary>
    public const float BarrierHeight = 1.4f;

    private const float TyreRadius = 0.5f;
    private const float TyreHeight = 0.34f;

    /// <summary>Concrete blocks that take the colours in turn; every so many carry a sponsor's board (0 for none).</summary>
    public void ConcreteBarrier(Boundary line, IReadOnlyList<Color> colors, int boardEvery = 2)
    {
        const float top = BarrierHeight;
        foreach (var stretch in line.Stretches)
        {
            using var block = At(stretch.Middle);
            // The colour list must not be empty, as the remainder would divide by zero. On a
            // closed line the turns meet evenly only if the stretch count is a multiple of the
            // colour count.
            var color = Weathered(colors[stretch.Index % colors.Count], 0.03f);
            // A yaw of 90 turns the section's x into -z: the foot at 0.08 juts 8 cm toward the
            // cars, and the back at -0.6 lies 60 cm outside.
            using (Solid.At(0, 0, 0, yaw: 90))
            {
                Vector2[] section =
                [
                    new(0.08f, 0), new(-0.05f, 0.26f), new(-0.05f, top - 0.08f), new(-0.14f, top), new(-0.6f, top), new(-0.6f, 0),
                ];
                Solid.Flat().Paint(color).Extrude(section, stretch.Length - 0.03f);
            }

            // Testing for more than 0 first keeps the remainder from dividing by zero. With 2,
            // stretches 0, 2 and 4 carry sponsors 0, 1 and 2.
            if (boardEvery > 0 && stretch.Index % boardEvery == 0)
            {
                Poster(Signs.Sponsor(stretch.Index / boardEvery), new Vector3(0, 0.8f, 0.02f), stretch.Length - 0.25f, 0.92f);
            }
        }
    }

    /// <summary>Steel posts that lean in over the cars, with cables between them.</summary>
    public void CatchFence(Boundary line, float height = 3.8f)
    {
        foreach (var stretch in line.Stretches)
        {
            using var panel = At(stretch.Middle);
            var half = stretch.Length / 2;
            // The post stands 0.4 m outside the line up to the knee; its last 0.6 m then leans
            // back to z = 0, above the line itself.
            var knee = new Vector3(-half, height - 0.6f, 0.4f);
            Rod(Paints.DarkSteel, knee with { Y = 0 }, knee, 0.07f);
            Rod(Paints.DarkSteel, knee, knee + new Vector3(0, 0.6f, -0.4f), 0.06f);
            // Cables start 0.6 m above the concrete and end at the knee: from 2 m to 3.2 m for the
            // default height.
            foreach (var y in Outlines.Steps(2, t => float.Lerp(BarrierHeight + 0.6f, knee.Y, t)))
            {
                Rod(Paints.Steel, knee with { Y = y }, knee with { X = half, Y = y }, 0.028f, sides: 3);
            }
        }
    }

    /// <summary>A wall of heavy planks between log posts, under a painted rail.</summary>
    public void TimberBarrier(Boundary line, Color rail, int boardEvery = 3)
    {
        const int planks = 5;
        const float plank = 0.4f, top = planks * plank;
        foreach (var stretch in line.Stretches)
        {
            using var panel = At(stretch.Middle);
            // This dark core has its front at z = 0.1, just behind the planks at 0.07, so it shows
            // through the 4 cm gaps between them.
            Block(Paints.DarkWood.Shaded(0.6f), 0, 0, 0.2f, stretch.Length, top, 0.2f);
            for (var i = 0; i < planks; i++)
            {
                Patch(Weathered(Paints.Wood, 0.12f), 0, (i + 0.5f) * plank, 0.07f, stretch.Length, plank - 0.04f);
            }

            Block(Weathered(rail, 0.04f), 0, top, 0.16f, stretch.Length, 0.22f, 0.36f);
            var post = new Vector3(-stretch.Length / 2, 0, 0.17f);
            Solid.Paint(Weathered(Paints.DarkWood)).Cylinder(post, post with { Y = top + 0.55f }, 0.24f, 6);
            if (boardEvery > 0 && stretch.Index % boardEvery == 0)
            {
                Poster(Signs.Sponsor(stretch.Index / boardEvery), new Vector3(0, 1.3f, 0.03f), stretch.Length - 0.6f, 0.95f);
            }
        }
    }

    /// <summary>Two steel rails on posts.</summary>
    public void GuardRail(Boundary line, Color? color = null)
    {
        foreach (var y in (float[])[0.3f, 0.8f])
        {
            Vector2[] section = [new(-0.12f, y), new(0, y + 0.12f), new(0, y + 0.3f), new(-0.12f, y + 0.42f)];
            using var scope = Solid.Save();
            // Each rail is swept along the whole line at once, so that it bends through the joints
            // without gaps.
            Solid.Smooth(30).Paint(color ?? Paints.Steel).Sweep(section, line.Points, line.IsClosed);
        }

        foreach (var stretch in line.Stretches)
        {
            // No scope is open here, so the spot's indexer turns the local offset, 22 cm outside
            // the line, into a point in the caller's frame.
            Pole(Paints.DarkSteel, stretch.Middle[0, 0, 0.22f], 1.2f, 0.11f, sides: 4);
        }
    }

    /// <summary>A field fence of posts and two rails.</summary>
    public void RailFence(Boundary line, Color color)
    {
        foreach (var stretch in line.Stretches)
        {
            Pole(color.Shaded(0.9f), stretch.From, 1.35f, 0.1f, sides: 4);
            foreach (var lift in (Vector3[])[new(0, 0.6f, 0), new(0, 1.1f, 0)])
            {
                // Rails join the stretch's own end points, so they slope with the line where its
                // height changes.
                Rod(color, stretch.From + lift, stretch.To + lift, 0.07f);
            }
        }
    }

    /// <summary>About 40 triangles a tyre. Every other one is painted, if a colour is given.</summary>
    public void TyreStack(Vector3 foot, int tyres = 3, Color? paint = null)
    {
        for (var i = 0; i < tyres; i++)
        {
            // Eight sides look the same again after 45 degrees, so this range covers every
            // distinct turn.
            using var scope = Solid.At(
                foot.X + Between(-0.05f, 0.05f), foot.Y + (i * TyreHeight), foot.Z + Between(-0.05f, 0.05f), Between(0, 45));
            // Counting from the top means that the uppermost tyre is painted whatever the number:
            // of 3 tyres, the first and third; of 4, the second and fourth.
            var color = Weathered(paint is { } painted && (tyres - i) % 2 == 1 ? painted : Paints.Rubber);
            Solid.Smooth(80).Paint(color)
                .Lathe([new(TyreRadius * 0.84f, 0), new(TyreRadius, TyreHeight / 2), new(TyreRadius * 0.84f, TyreHeight)], 8);
            // Only the top tyre gets an upper face and a dark funnel for its hole; on the others
            // the next tyre covers them.
            if (i == tyres - 1)
            {
                Solid.Lathe([new(TyreRadius * 0.84f, TyreHeight), new(TyreRadius * 0.5f, TyreHeight)], 8);
                Solid.Paint(Paints.Charcoal.Shaded(0.5f)).Lathe([new(TyreRadius * 0.5f, TyreHeight), new(0, 0.1f)], 8);
            }
        }
    }

    /// <summary>Bales laid like bricks, each layer one shorter than the one below.</summary>
    public void HayStack(Spot spot, int length = 3, int layers = 2)
    {
        var size = Props.BaleSize;
        foreach (var layer in Enumerable.Range(0, layers))
        {
            for (var i = 0; i < length - layer; i++)
            {
                // Centres each layer on the spot. With 3 bales, 1.54 m apart, the lowest lie at
                // -1.54, 0 and 1.54 and the next layer at -0.77 and 0.77, over the joints. Half a
                // height is added because the bale mesh is centred. Layers beyond the length come
                // out empty.
                var foot = spot[(i - ((length - layer - 1) / 2f)) * (size.X + 0.04f), (layer + 0.5f) * size.Y, 0];
                using var scope = Solid.At(foot, new Vector3(0, spot.Yaw + Between(-5, 5), 0));
                Solid.Paint(Color.Grey(Between(0.9f, 1))).Add(Props.BaleMesh);
            }
        }
    }
}
