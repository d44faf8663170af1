/*
 * Builds small levels from layout text and checks the maps derived from them. Commas separate
 * columns and line breaks separate rows; each cell is a two-digit chunk index followed by a letter
 * for its turn. Level parses such a text against the chunk kinds made by Kind, and the tests then
 * read connections, visibility, indices and rotations by column first, then row.
 */
using System.Linq;
using System.Numerics;
using Tarnwick.OpenWorld.Levels;
using Tarnwick.Platform;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.World.Tests;

public sealed class LevelTests
{
    private static readonly Vector2 North = new(0, -1), East = new(1, 0), South = new(0, 1), West = new(-1, 0);

    [Theory]
    [InlineData('n', 0, -1)]
    [InlineData('e', 1, 0)]
    [InlineData('s', 0, 1)]
    [InlineData('w', -1, 0)]
    public void A_street_that_leaves_north_turns_with_its_cell(char letter, float dx, float dy)
    {
        using var game = new TestGame();
        // The kind's connection (0, 1) means north before turning, yet north on the raster is (0,
        // -1), so Y changes sign between the two.
        var level = Level($"00{letter}", Kind((0, 1)));

        Assert.True(level.ConnectionMap.GetConnections(0, 0).HasConnection(new Vector2(dx, dy)));
        Assert.Equal(1, level.ConnectionMap.GetConnections(0, 0).Connections.Count(flag => flag));
    }

    /// <summary>
    /// Cells are 100 units wide and ties round to even: 150 gives 1.5 and 250 gives 2.5, both
    /// column 2. Rows grow towards negative z, and positions outside the one-cell level are not
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 2, 0)]
    [InlineData(250, 0, 2, 0)]
    [InlineData(0, -100, 0, 1)]
    [InlineData(0, 100, 0, -1)]
    public void A_point_halfway_between_cells_goes_to_the_even_one(float x, float z, float column, float row)
    {
        using var game = new TestGame();
        Assert.Equal(new Vector2(column, row), Level("00n", Kind()).GetRasterPosition(new Vector3(x, 0, z)));
    }

    [Fact]
    public void The_view_runs_along_connected_cells_to_the_edge_and_no_further_than_five()
    {
        using var game = new TestGame();
        var column = Level(string.Join('\n', Enumerable.Repeat("00n", 4)), Kind((0, 1)));
        var street = Level(string.Join(',', Enumerable.Repeat("00e", 10)), Kind((0, 1)));

        // The range counts the starting cell, so rows 3, 2, 1 and 0 make 4.
        Assert.Equal(4, column.VisibilityMap.GetNode(0, 3).GetRange(North));
        Assert.Equal(0, column.VisibilityMap.GetNode(0, 3).GetRange(South));
        Assert.Equal(5, street.VisibilityMap.GetNode(0, 0).GetRange(East));
        // The last cell still opens eastwards over the edge, so it counts itself alone.
        Assert.Equal(1, street.VisibilityMap.GetNode(9, 0).GetRange(East));
        Assert.Equal(0, street.VisibilityMap.GetNode(9, 0).GetRange(West));
    }

    [Fact]
    public void A_final_line_break_and_an_unknown_chunk_give_a_warning_not_a_crash()
    {
        using var game = new TestGame();
        var level = Level("00n,07e\n00s,00w\n", Kind((0, 1)));

        Assert.Equal(new Vector2(2, 2), level.LevelSize);
        Assert.Equal(7, level.ChunkIndices[1, 0]);
        Assert.DoesNotContain(true, level.ConnectionMap.GetConnections(1, 0).Connections);
        Assert.Contains("Tried to access meta data of unknown chunk index 7.", game.Warnings);
    }

    [Fact]
    public void A_shorter_line_leaves_its_missing_cells_as_chunk_0_unturned()
    {
        using var game = new TestGame();
        // Index 1 differs from the default 0, so a parsed cell cannot pass for a missing one.
        var level = Level("01e,01e\n01s", Kind(), Kind());

        Assert.Equal((0, 0), (level.ChunkIndices[1, 1], level.ChunkRotations[1, 1]));
        Assert.Equal((1, 2), (level.ChunkIndices[0, 1], level.ChunkRotations[0, 1]));
    }

    /// <summary>
    /// A kind's position in the arguments is its chunk index.
    /// </summary>
    private static ChunkLevel Level(string layout, params ChunkMetadata[] kinds) =>
        new(new ChunkMetadataDB { ChunkMetaData = [.. kinds] }, new TextResource(layout));

    private static ChunkMetadata Kind(params (float X, float Y)[] connections) =>
        new() { Connections = [.. connections.Select(c => new Vector2(c.X, c.Y))] };
}
