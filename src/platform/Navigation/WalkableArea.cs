using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tarnwick.Platform.Navigation;

/// <summary>
/// Flat ground that can be walked on: a rectangle of the x-z plane at one height, less the blocks laid on it, seen as a grid of
/// square cells. Routes over it are the shortest over the cells, straightened wherever a straight line stays on free ground.
/// Its fields are read when it first plans; set them before.
/// </summary>
public sealed class WalkableArea : Asset
{
    private readonly List<Rect> blocks = [];
    private readonly List<(Vector2 Centre, float Radius)> rounds = [];
    private bool[] free = [];
    private int columns;
    private int rows;

    /// <summary>The walkable rectangle on the x-z plane (X, Y are x and z), in metres.</summary>
    [Authored] public Rect Ground = new(-10, -10, 20, 20);

    /// <summary>Height of the ground, metres.</summary>
    [Authored] public float Height;

    /// <summary>Side of a cell, metres: smaller routes closer to blocks but plans slower.</summary>
    [Authored] public float CellSize = 0.25f;

    /// <summary>How far a walker keeps from blocks and from the edge, metres.</summary>
    [Authored] public float Clearance = 0.3f;

    /// <summary>Takes a rectangle of the x-z plane (X, Y are x and z) out of the walkable ground.</summary>
    public void Block(Rect area)
    {
        blocks.Add(area);
        free = [];
    }

    /// <summary>Takes a disc of the x-z plane (metres) out of the walkable ground.</summary>
    public void Block(Vector2 centre, float radius)
    {
        rounds.Add((centre, radius));
        free = [];
    }

    /// <summary>Whether a walker may stand at the point (its height is ignored).</summary>
    public bool IsFree(Vector3 point) => Walkable(point);

    /// <summary>The free point nearest to <paramref name="point"/>, on the ground; false when nothing is free.</summary>
    public bool Nearest(Vector3 point, out Vector3 nearest)
    {
        Build();
        var (column, row) = Clamped(point);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var distance = ((c - column) * (c - column)) + ((r - row) * (r - row));
                if (free[(r * columns) + c] && distance < bestDistance)
                {
                    (best, bestDistance) = ((r * columns) + c, distance);
                }
            }
        }

        nearest = best < 0 ? default : CellCentre(best % columns, best / columns);
        if (best >= 0 && IsFree(point))
        {
            nearest = OnGround(point);
        }

        return best >= 0;
    }

    /// <summary>
    /// The corners of the shortest route from one point to another, the start left out and the end (or the free point nearest to
    /// it) last. False, and no corners, when no route joins them.
    /// </summary>
    public bool FindRoute(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        Build();
        if (!Nearest(from, out var start) || !Nearest(to, out var end))
        {
            return false;
        }

        var cells = Search(Clamped(start), Clamped(end));
        if (cells is null)
        {
            return false;
        }

        // Straighten: from each corner go to the furthest cell that a straight line reaches over free ground.
        var here = start;
        var index = 0;
        while (index < cells.Count)
        {
            var furthest = index;
            for (var next = cells.Count - 1; next > index; next--)
            {
                if (IsClear(here, Centre(cells[next])))
                {
                    furthest = next;
                    break;
                }
            }

            if (furthest == cells.Count - 1 && IsClear(here, end))
            {
                break;
            }

            here = Centre(cells[furthest]);
            corners.Add(here);
            index = furthest + 1;
        }

        corners.Add(end);
        return true;

        Vector3 Centre((int Column, int Row) cell) => CellCentre(cell.Column, cell.Row);
    }

    /// <summary>Whether a straight walk between the points stays on free ground.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        Build();
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var steps = (int)MathF.Ceiling(flat.Length() / (CellSize * 0.5f));
        for (var i = 0; i <= steps; i++)
        {
            if (!IsFree(Vector3.Lerp(from, to, steps == 0 ? 1 : (float)i / steps)))
            {
                return false;
            }
        }

        return true;
    }

    private List<(int Column, int Row)>? Search((int Column, int Row) start, (int Column, int Row) end)
    {
        var count = columns * rows;
        var cost = new float[count];
        var from = new int[count];
        Array.Fill(cost, float.PositiveInfinity);
        var open = new PriorityQueue<int, float>();
        var startIndex = (start.Row * columns) + start.Column;
        var endIndex = (end.Row * columns) + end.Column;
        cost[startIndex] = 0;
        from[startIndex] = -1;
        open.Enqueue(startIndex, 0);
        while (open.TryDequeue(out var current, out var priority))
        {
            if (current == endIndex)
            {
                return Trace(current);
            }

            var (column, row) = (current % columns, current / columns);
            if (priority > cost[current] + Estimate(column, row) + 1e-4f)
            {
                continue;
            }

            for (var dr = -1; dr <= 1; dr++)
            {
                for (var dc = -1; dc <= 1; dc++)
                {
                    var (c, r) = (column + dc, row + dr);
                    // A diagonal step may not cut the corner of a blocked cell.
                    if ((dc == 0 && dr == 0) || !IsFree(c, r) || !IsFree(column + dc, row) || !IsFree(column, row + dr))
                    {
                        continue;
                    }

                    var next = (r * columns) + c;
                    var step = cost[current] + (dc != 0 && dr != 0 ? MathF.Sqrt(2) : 1);
                    if (step < cost[next])
                    {
                        (cost[next], from[next]) = (step, current);
                        open.Enqueue(next, step + Estimate(c, r));
                    }
                }
            }
        }

        return null;

        float Estimate(int column, int row)
        {
            var (dx, dy) = (Math.Abs(column - end.Column), Math.Abs(row - end.Row));
            return Math.Max(dx, dy) + ((MathF.Sqrt(2) - 1) * Math.Min(dx, dy));
        }

        List<(int, int)> Trace(int index)
        {
            List<(int, int)> cells = [];
            for (; index >= 0; index = from[index])
            {
                cells.Add((index % columns, index / columns));
            }

            cells.Reverse();
            return cells;
        }
    }

    private void Build()
    {
        var (c, r) = ((int)MathF.Floor(Ground.Width / CellSize), (int)MathF.Floor(Ground.Height / CellSize));
        if (free.Length == c * r && c == columns && free.Length > 0)
        {
            return;
        }

        (columns, rows) = (c, r);
        free = new bool[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                free[(row * columns) + column] = Walkable(CellCentre(column, row));
            }
        }
    }

    private bool Walkable(Vector3 point)
    {
        var flat = new Vector2(point.X, point.Z);
        var inner = Rect.Between(Ground.Min + new Vector2(Clearance), Ground.Max - new Vector2(Clearance));
        if (!inner.Contains(flat))
        {
            return false;
        }

        foreach (var block in blocks)
        {
            if (Rect.Between(block.Min - new Vector2(Clearance), block.Max + new Vector2(Clearance)).Contains(flat))
            {
                return false;
            }
        }

        foreach (var (centre, radius) in rounds)
        {
            if (Vector2.Distance(flat, centre) < radius + Clearance)
            {
                return false;
            }
        }

        return true;
    }

    private bool IsFree(int column, int row)
    {
        Build();
        return column >= 0 && row >= 0 && column < columns && row < rows && free[(row * columns) + column];
    }

    private (int Column, int Row) Clamped(Vector3 point) => (
        Math.Clamp((int)MathF.Floor((point.X - Ground.X) / CellSize), 0, columns - 1),
        Math.Clamp((int)MathF.Floor((point.Z - Ground.Y) / CellSize), 0, rows - 1));

    private Vector3 CellCentre(int column, int row) =>
        new(Ground.X + ((column + 0.5f) * CellSize), Height, Ground.Y + ((row + 0.5f) * CellSize));

    private Vector3 OnGround(Vector3 point) => point with { Y = Height };
}
