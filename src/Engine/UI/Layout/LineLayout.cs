/*
 * Works out child sizes for rows and columns in one shared list, whose entries match the children
 * by index. Each pass refills it with preferred widths; once the room is known, these are fitted
 * to it, and only then are heights asked for. Measuring sums up the result, while arranging also
 * fits the heights and then places the children. Axis 0 is x and 1 is y, so comparing an axis with
 * the layout's own tells sharing along the line from filling across it.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Children one after the other. Those that grow share what the others leave; when there is too little room, a row
/// narrows the children that have no width of their own. Widths are settled first, since heights depend on them.
/// </summary>
public abstract class LineLayout : Layout
{
    readonly int along;
    readonly List<Vector2> sizes = [];

    [Authored]
    LayoutAlign align = LayoutAlign.Stretch;

    private protected LineLayout(int axis) => along = axis;

    /// <summary>Where the children stand across the layout.</summary>
    public LayoutAlign Align
    {
        get => align;
        set => Relayout(ref align, value);
    }

    /// <summary>
    /// Gives references into the list, so that one component of a size can be written in place.
    /// Take it anew after adding to the list, which may move its storage.
    /// </summary>
    Span<Vector2> Sizes => CollectionsMarshal.AsSpan(sizes);

    private protected override float MeasureWidth(List<UIRect> children)
    {
        AskForWidths(children);
        return Needed(children, 0);
    }

    private protected override float MeasureHeight(List<UIRect> children, float width)
    {
        AskForHeights(children, width);
        return Needed(children, 1);
    }

    private protected override void Arrange(List<UIRect> children, Vector2 room)
    {
        AskForHeights(children, room.X);
        Fit(children, 1, room.Y);
        int across = 1 - along;
        var (pen, gap) = Distribute(room[along] - Taken(children), children.Count);
        for (int i = 0; i < children.Count; i++)
        {
            var outer = sizes[i] + children[i].Margin.Total;
            var topLeft = Vector2.Zero;
            topLeft[along] = pen;
            // Start, Center and End give 0, 0.5 and 1 of the free space. Stretch would give 1.5,
            // so it is set to centre what did not fill the room.
            topLeft[across] = (room[across] - outer[across]) * (align == LayoutAlign.Stretch ? 0.5f : (int)align / 2f);
            Place(children[i], topLeft, sizes[i]);
            pen += outer[along] + gap;
        }
    }

    void AskForWidths(List<UIRect> children)
    {
        sizes.Clear();
        foreach (var child in children)
            sizes.Add(new Vector2(child.PreferredWidth, 0));
    }

    void AskForHeights(List<UIRect> children, float width)
    {
        AskForWidths(children);
        Fit(children, 0, width);
        for (int i = 0; i < children.Count; i++)
            Sizes[i].Y = children[i].PreferredHeightAt(sizes[i].X);
    }

    /// <summary>The room in which every child gets what it asks for, even those that must share equally.</summary>
    float Needed(List<UIRect> children, int axis)
    {
        float widest = 0,
            largestShare = 0,
            shares = 0,
            growing = 0;
        for (int i = 0; i < children.Count; i++)
        {
            widest = Math.Max(widest, sizes[i][axis] + children[i].Margin.Total[axis]);
            if (!Grows(children[i]))
                continue;
            largestShare = Math.Max(largestShare, sizes[i][along] / children[i].Grow);
            shares += children[i].Grow;
            growing += sizes[i][along];
        }
        // Shares follow Grow, so the neediest child sets the total: widths 100 and 60 with Grow 1
        // and 2 need 100 per share, thus 300, not 160.
        return axis == along ? Taken(children) - growing + largestShare * shares : widest;
    }

    float Taken(List<UIRect> children)
    {
        float taken = Gaps(children.Count);
        for (int i = 0; i < children.Count; i++)
            taken += sizes[i][along] + children[i].Margin.Total[along];
        return taken;
    }

    void Fit(List<UIRect> children, int axis, float room)
    {
        if (axis != along)
        {
            FitAcross(children, axis, room);
            return;
        }
        ShareSpareRoom(children, room);
        if (along == 0)
            Narrow(children, Taken(children) - room);
    }

    void FitAcross(List<UIRect> children, int axis, float room)
    {
        for (int i = 0; i < children.Count; i++)
        {
            float available = room - children[i].Margin.Total[axis];
            // Too great a width is cut whatever the alignment, but heights are not.
            bool isTooWide = axis == 0 && sizes[i].X > available;
            if (!children[i].IsFixed(axis) && (align == LayoutAlign.Stretch || isTooWide))
                Sizes[i][axis] = children[i].Limit(axis, available);
        }
    }

    void ShareSpareRoom(List<UIRect> children, float room)
    {
        float shares = 0;
        // Growing children drop to zero first, so that Taken counts only their margins and gaps
        // beside the others' sizes.
        for (int i = 0; i < children.Count; i++)
            if (Grows(children[i]))
                (Sizes[i][along], shares) = (0, shares + children[i].Grow);
        float spare = room - Taken(children);
        for (int i = 0; i < children.Count; i++)
        {
            if (!Grows(children[i]))
                continue;
            // Dividing what is left by the shares left hands on what a limit refuses: of 300 for
            // three equal children, a first one capped at 60 leaves 120 for each of the others.
            Sizes[i][along] = children[i].Limit(along, spare * children[i].Grow / shares);
            spare -= sizes[i][along];
            shares -= children[i].Grow;
        }
    }

    void Narrow(List<UIRect> children, float excess)
    {
        float slack = 0;
        for (int i = 0; i < children.Count; i++)
            slack += Slack(children[i], sizes[i].X);
        if (excess <= 0.01f || slack <= 0)
            return;
        // Each child gives in proportion to its width above its minimum: an excess of 30 over
        // slacks of 100 and 50 takes 20 and 10. The cap at 1 stops at the minimum.
        for (int i = 0; i < children.Count; i++)
            Sizes[i].X -= Slack(children[i], sizes[i].X) * Math.Min(1, excess / slack);

        static float Slack(UIRect child, float width) => child.IsFixed(0) ? 0 : width - child.Limit(0, 0);
    }

    bool Grows(UIRect child) => child.Grow > 0 && !child.IsFixed(along);
}
