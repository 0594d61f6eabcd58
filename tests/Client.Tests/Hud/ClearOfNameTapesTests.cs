namespace Tarnvale.Client.Tests;

public sealed class ClearOfNameTapesTests : PageTest
{
    /// <summary>
    /// A tape that dips below the screen's foot, asked about on a frame after the one that last found the controls,
    /// is moved clear of them rather than failing on the controls being found again midway through the search.
    /// </summary>
    [Fact]
    public void ATapeBelowTheFootMovesClearOnALaterFrame()
    {
        var control = Place<ClearOfNameTapes>(
            """<Fill anchor="bottom-left" pos="100 100" size="200 100" sprite="kit-fill"><ClearOfNameTapes /></Fill>"""
        );
        Pass();
        var box = control.UIRect.ScreenRect;
        Assert.True(ClearOfNameTapes.Meets(box) && box.Y >= 20);
        Pass();

        var tape = box with { Y = -10, Height = 20 };
        float reach = box.YMax + 20;
        Assert.Equal(box.Y - 10, ClearOfNameTapes.ShiftClear(tape, ceiling: box.YMax + reach + 100, reach, lean: 0));
    }
}
