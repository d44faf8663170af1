using System;
using System.Numerics;
using Tarnwick.Platform;

namespace Tarnwick.OpenWorld.Levels;

/// <summary>
/// One built city: the raster of chunk numbers and quarter turns read from the layout text, with its connection and visibility maps.
/// Cell (x, y) is column x counted east and row y counted south; its centre lies at (x · size.x, 0, −y · size.z).
/// </summary>
public sealed class ChunkLevel
{
    private static readonly Quaternion[] PresetRotations = [Rotations.Yaw(0), Rotations.Yaw(90), Rotations.Yaw(180), Rotations.Yaw(270)];

    public ChunkLevel(ChunkMetadataDB metadata, TextResource layout)
    {
        ChunkMetadataDB = metadata;
        ChunkSize = metadata.ChunkSize;
        ReadLayout(layout.Text);
        ConnectionMap = new ChunkConnectionMap(this);
        ConnectionMap.Build();
        VisibilityMap = new ChunkVisibilityMap(this);
        VisibilityMap.Build();
    }

    /// <summary>Columns and rows.</summary>
    public Vector2 LevelSize { get; private set; }

    /// <summary>Metres.</summary>
    public Vector3 ChunkSize { get; }

    /// <summary>Indexed [x, y].</summary>
    public int[,] ChunkIndices { get; private set; } = new int[0, 0];

    /// <summary>Quarter turns clockwise, 0 to 3, indexed [x, y].</summary>
    public int[,] ChunkRotations { get; private set; } = new int[0, 0];

    public ChunkMetadataDB ChunkMetadataDB { get; }

    public ChunkConnectionMap ConnectionMap { get; }

    public ChunkVisibilityMap VisibilityMap { get; }

    /// <summary>
    /// Turns an offset given as (right, forward) by a heading in degrees into a raster offset, each part rounded half to even.
    /// </summary>
    public static Vector2 Turn(Vector2 offset, float heading)
    {
        var (sin, cos) = MathF.SinCos(heading * Maths.ToRadians);
        return new Vector2(MathF.Round((offset.X * cos) + (offset.Y * sin)) + 0f, MathF.Round((offset.X * sin) - (offset.Y * cos)) + 0f);
    }

    /// <summary>The cell that a point lies in; it may be off the raster. Adding zero keeps minus zero out of the keys.</summary>
    public Vector2 GetRasterPosition(Vector3 worldPosition) =>
        new(MathF.Round(worldPosition.X / ChunkSize.X) + 0f, -MathF.Round(worldPosition.Z / ChunkSize.Z) + 0f);

    /// <summary>The centre of a cell.</summary>
    public Vector3 GetWorldPosition(Vector2 rasterPos) => new(rasterPos.X * ChunkSize.X, 0, -rasterPos.Y * ChunkSize.Z);

    public Quaternion GetChunkRotation(int x, int y) => PresetRotations[ChunkRotations[x, y]];

    public bool IsOnRaster(Vector2 cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < LevelSize.X && cell.Y < LevelSize.Y;

    private static int Quarters(char letter) => letter switch
    {
        'n' => 0,
        'e' => 1,
        's' => 2,
        'w' => 3,
        _ => -1,
    };

    private void ReadLayout(string text)
    {
        if (text.Length == 0)
        {
            Log.Warning("Level layout file is empty!");
            return;
        }

        // An empty line, such as the one after a final line break, is no row.
        var lines = Array.FindAll(text.Split('\n'), line => line.Trim().Length > 0);
        var width = lines.Length == 0 ? 0 : lines[0].Split(',').Length;
        LevelSize = new Vector2(width, lines.Length);
        (ChunkIndices, ChunkRotations) = (new int[width, lines.Length], new int[width, lines.Length]);
        for (var y = 0; y < lines.Length; y++)
        {
            var cells = lines[y].Split(',');
            for (var x = 0; x < Math.Min(cells.Length, width); x++)
            {
                ReadCell(cells[x].Trim(), x, y);
            }
        }
    }

    /// <summary>Two digits and a letter. A cell that does not read so keeps chunk 0, unturned, and is named in a warning.</summary>
    private void ReadCell(string cell, int x, int y)
    {
        if (cell.Length < 3 || !char.IsAsciiDigit(cell[0]) || !char.IsAsciiDigit(cell[1]) || Quarters(cell[2]) < 0)
        {
            Log.Warning($"Cell ({x}, {y}) of the level layout reads \"{cell}\", which is no chunk.");
            return;
        }

        ChunkIndices[x, y] = ((cell[0] - '0') * 10) + (cell[1] - '0');
        ChunkRotations[x, y] = Quarters(cell[2]);
    }
}
