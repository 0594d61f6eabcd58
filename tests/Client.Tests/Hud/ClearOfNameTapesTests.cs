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
        Assert.Equal(
            box.Y - 10 - ClearOfNameTapes.Gap,
            ClearOfNameTapes.ShiftClear(tape, ceiling: box.YMax + reach + 100, reach, lean: 0)
        );
    }

    /// <summary>
    /// A tape moved out from under a control, such as the "Something new" notice, stands a little way off its edge,
    /// above or below it as the tape leans, rather than butting it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ATapeMovedClearOfAControlStandsOffItsEdge(float lean)
    {
        var control = Place<ClearOfNameTapes>(
            """<Fill anchor="bottom-left" pos="100 200" size="400 88" sprite="kit-fill"><ClearOfNameTapes /></Fill>"""
        );
        Pass();
        var box = control.UIRect.ScreenRect;
        var tape = new Rect(box.X + 100, box.Center.Y - 12, 110, 24);

        float shift = ClearOfNameTapes.ShiftClear(tape, ceiling: box.YMax + 200, reach: 120, lean)!.Value;
        var moved = tape with { Y = tape.Y + shift };
        float gap = lean > 0 ? moved.Y - box.YMax : box.Y - moved.YMax;
        Assert.InRange(gap, 2, 8);
    }

    /// <summary>
    /// A speaker's picture keeps tapes off what it draws, not off the clear corners round the figure: a tape beside
    /// the head, in the picture's box but over nothing drawn, stays where it is, whichever way the picture faces.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void APictureClearsTapesOnlyFromWhatItDraws(float facing)
    {
        var picture = Place<RawImage>(
            """<Rect anchor="bottom-left" pos="300 300" size="400 400"><RawImage /><ClearOfNameTapes /></Rect>"""
        );
        picture.UIRect.LocalScale = new(facing, 1, 1);
        picture.Texture = HeadAndShoulders();
        Pass();
        var box = picture.UIRect.ScreenRect;
        float nearSide = facing > 0 ? box.X + 10 : box.XMax - 110;
        float farSide = facing > 0 ? box.XMax - 110 : box.X + 10;

        Assert.True(ClearOfNameTapes.Meets(new(nearSide, box.YMax - 40, 100, 24)));
        Assert.False(ClearOfNameTapes.Meets(new(farSide, box.YMax - 40, 100, 24)));
        Assert.True(ClearOfNameTapes.Meets(new(farSide, box.Y + 40, 100, 24)));
    }

    /// <summary>A tape moved out from under the joystick clears the key chip that hangs below it as well.</summary>
    [Fact]
    public void ATapeMovedBelowTheJoystickClearsItsKeyChip()
    {
        var pad = Place<ClearOfNameTapes>(
            """<Rect anchor="bottom-left" pos="100 200" size="192 192"><ClearOfNameTapes /><KeyHint text="W A S D" /></Rect>"""
        );
        Pass();
        var box = pad.UIRect.ScreenRect;
        var chip = pad.Transform.Find("KeyHint")!.GetComponent<UIRect>()!.ScreenRect;
        var tape = new Rect(box.X + 40, box.Y + 10, 110, 24);

        float shift = ClearOfNameTapes.ShiftClear(tape, ceiling: box.Y + 60, reach: 120, lean: -1)!.Value;
        var moved = tape with { Y = tape.Y + shift };
        Assert.True(moved.YMax <= chip.Y, $"the tape at {moved} clears the chip at {chip}");
    }

    /// <summary>The left half of the picture, and the whole of its lower half, are drawn; the rest is clear.</summary>
    static Texture HeadAndShoulders()
    {
        var texture = new Texture(40, 40);
        for (int y = 0; y < 40; y++)
        for (int x = 0; x < 40; x++)
            texture.SetPixel(x, y, x < 20 || y < 20 ? Color.White : Color.Clear);
        return texture;
    }
}
