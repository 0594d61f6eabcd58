namespace Tarnvale.Driver;

// The labels of controls side by side, such as the buttons of a grid or the tabs of a column, where a box too narrow
// draws some smaller than the rest: a player reads a row of buttons at one size.
static partial class ScreenCheck
{
    /// <summary>How much smaller than its neighbours a label may be drawn: about one step of a shrinking text.</summary>
    const float ShrinkSlack = 0.05f;

    /// <summary>A control's label drawn smaller than the labels of the same name and size of the controls beside it.</summary>
    public static IEnumerable<string> ShrunkLabels() =>
        from text in ShownTexts()
        let row = RowOf(text)
        where row is not null
        group text by (row, text.SceneObject.Name, text.FontSize) into neighbours
        let largest = neighbours.Max(text => text.ShownScale)
        from text in neighbours
        where text.ShownScale < largest - ShrinkSlack
        select $"{text.SceneObject.Path} is drawn at {text.ShownScale:P0} of its size beside labels at {largest:P0}: \"{text.Value}\"";

    /// <summary>The grid, row or column that lays out the control that a text labels.</summary>
    static Transform? RowOf(Text text)
    {
        for (var node = text.GetComponentInParent<Control>()?.Transform.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<Layout>() is { Enabled: true })
                return node;
        return null;
    }
}
