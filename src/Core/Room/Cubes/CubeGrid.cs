/*
 * Maps signed cell coordinates to a dense rectangle of rows by adding zeroOffset. Insert widens
 * the rectangle until the cell fits, and Remove trims edges left empty. Both shift zeroOffset with
 * each change at a low edge, so other cubes keep their coordinates.
 */
using VirtualQorin;

namespace Tarnvale.Core.Room;

/// <summary>The arena's cubes by cell, in rows that grow and shrink at their edges to fit the cubes exactly.</summary>
public sealed class CubeGrid<TCube>
    where TCube : class
{
    private readonly List<List<TCube?>> cubes = [];

    /// <summary>The column and row of cell (0, 0).</summary>
    public Vector2Int zeroOffset;

    public int Height => cubes.Count;

    public int Width => Height == 0 ? 0 : cubes[0].Count;

    /// <summary>Every cell, row by row.</summary>
    public IEnumerable<TCube?> Cells => cubes.SelectMany(row => row);

    public TCube? this[int x, int y] => At(x + zeroOffset.x, y + zeroOffset.y);

    /// <summary>
    /// The casts turn negative indexes into huge ones, so one comparison rejects both ends.
    /// </summary>
    public TCube? At(int column, int row) => (uint)row < Height && (uint)column < Width ? cubes[row][column] : null;

    public void Insert(int x, int y, TCube cube)
    {
        // A first cube at (5, 3) sets the offset to (-5, -3) and lands at index (0, 0).
        if (Height == 0)
            zeroOffset = new Vector2Int(-x, -y);

        for (; y + zeroOffset.y < 0; zeroOffset.y++)
            InsertRow(0);
        while (y + zeroOffset.y >= Height)
            InsertRow(Height);
        for (; x + zeroOffset.x < 0; zeroOffset.x++)
            InsertColumn(0);
        // Rows must exist by now: without one, InsertColumn adds nothing and Width stays 0.
        while (x + zeroOffset.x >= Width)
            InsertColumn(Width);
        cubes[y + zeroOffset.y][x + zeroOffset.x] = cube;
    }

    public void Remove(int x, int y)
    {
        cubes[y + zeroOffset.y][x + zeroOffset.x] = null;

        for (; Height > 0 && IsRowEmpty(0); zeroOffset.y--)
            cubes.RemoveAt(0);
        // Past this check some cube remains, which stops each trimming loop below.
        if (Height == 0)
            return;
        while (IsRowEmpty(Height - 1))
            cubes.RemoveAt(Height - 1);
        for (; IsColumnEmpty(0); zeroOffset.x--)
            RemoveColumn(0);
        while (IsColumnEmpty(Width - 1))
            RemoveColumn(Width - 1);
    }

    private bool IsRowEmpty(int row) => cubes[row].TrueForAll(cube => cube is null);

    private bool IsColumnEmpty(int column) => cubes.TrueForAll(row => row[column] is null);

    private void InsertRow(int row) => cubes.Insert(row, [.. new TCube?[Width]]);

    private void InsertColumn(int column) => cubes.ForEach(row => row.Insert(column, null));

    private void RemoveColumn(int column) => cubes.ForEach(row => row.RemoveAt(column));
}
