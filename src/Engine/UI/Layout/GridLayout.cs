/*
 * Lays children out in equal cells, filling each row from left to right. Divide turns a width into
 * a column count and a cell size; MeasureHeight and Arrange both go through it, so the height
 * asked for matches the rows that are placed at the same width.
 */
namespace Tarnvale.Engine.UI;

/// <summary>Children in cells of one size, row after row from the top.</summary>
public sealed class GridLayout : Layout
{
    [Authored]
    Vector2 cell;

    [Authored]
    int columns;

    /// <summary>A width of 0 divides the row among the columns; otherwise 0 means as large as the largest child.</summary>
    public Vector2 Cell
    {
        get => cell;
        set => Relayout(ref cell, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get => columns;
        set => Relayout(ref columns, value);
    }

    private protected override float MeasureWidth(List<UIRect> children)
    {
        // With no set count, this asks for the width of a single row that holds all children.
        int count = columns > 0 ? columns : children.Count;
        return count * NaturalCellWidth(children) + Gaps(count);
    }

    private protected override float MeasureHeight(List<UIRect> children, float width)
    {
        var (count, size) = Divide(children, width);
        int rows = (children.Count + count - 1) / count;
        return rows * size.Y + Gaps(rows);
    }

    private protected override void Arrange(List<UIRect> children, Vector2 room)
    {
        var (count, size) = Divide(children, room.X);
        // Justify spreads or shifts the columns only; rows keep the plain gap.
        var (start, gap) = Distribute(room.X - count * size.X - Gaps(count), count);
        for (int i = 0; i < children.Count; i++)
            Place(children[i], new(start + i % count * (size.X + gap), i / count * (size.Y + Gap)), size);
    }

    (int Columns, Vector2 Cell) Divide(List<UIRect> children, float width)
    {
        var size = cell;
        size.X = columns > 0 && cell.X <= 0 ? (width - Gaps(columns)) / columns : NaturalCellWidth(children);
        if (cell.Y <= 0)
            foreach (var child in children)
                size.Y = Math.Max(size.Y, child.PreferredHeightAt(size.X));
        // The last column needs no gap after it, hence the added Gap: for width 320, cells of 100
        // and a gap of 10, 330.5 / 110 gives 3. The half unit keeps a column that rounding would
        // lose.
        int fitting = (int)((width + Gap + 0.5f) / Math.Max(1, size.X + Gap));
        return (columns > 0 ? columns : Math.Max(1, fitting), size);
    }

    float NaturalCellWidth(List<UIRect> children)
    {
        float width = cell.X;
        if (width <= 0)
            foreach (var child in children)
                width = Math.Max(width, child.PreferredWidth);
        return width;
    }
}
