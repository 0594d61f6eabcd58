namespace Tarnvale.Client.UI;

/// <summary>
/// Marks a board that stands at the screen's right side, such as a result's: while it is seen, a notice stands over
/// the middle of the screen's part to its left, rather than at the screen's middle, across the board's edge.
/// </summary>
public sealed class NoticesBeside : UIComponent
{
    static readonly List<NoticesBeside> shown = [];

    /// <summary>Where, in pixels from the screen's left, the leftmost marked board that is seen begins; null if none.</summary>
    public static float? FreeUpTo()
    {
        float? edge = null;
        foreach (var board in shown)
            if (board.UIRect.RootCanvas is { Enabled: true })
                edge = Math.Min(edge ?? float.MaxValue, board.UIRect.ScreenRect.X);
        return edge;
    }

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);
}
