/*
 * Draws pages off screen and reads the pixels back, to check masks, partial fills and the look of
 * text fields. Each test shows a page, sends input where it needs some, and takes a picture with
 * ReadPixels. Count tells how many pixels of an area pass a colour test, and AssertDrawn uses it
 * to find white letters and a red caret. Colours are pure, so single channels are enough to tell
 * the parts of a page apart.
 */
using System.Globalization;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

/// <summary>What only drawing can show. Each sample is a square of 100 in the lower left corner.</summary>
public sealed class PixelTests : UITest
{
    /// <summary>
    /// Reaches 50 beyond its parent on each side, so that only a mask can keep it within the
    /// sample.
    /// </summary>
    const string White = "<Rect anchor='fill' margin='-50'><Image /></Rect>";

    /// <summary>
    /// A field initializer runs before the base constructor, so the host already exists when the
    /// stage is set up.
    /// </summary>
    readonly DrawingHost host = DrawingHost.OffScreen();

    /// <summary>
    /// The stage is emptied first, while the host it was drawn with still exists.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// A fill of 0.3 covers 108 degrees from the top, so 98 40, at about 102 degrees, is lit and 70
    /// 10, at about 153, is dark. A mask radius of 50 makes a disc: 20 20 lies 42 from its middle
    /// and 8 8 lies 59 away.
    /// </summary>
    [Theory]
    [InlineData($"<Mask />{White}", "0 0, 99 99", "100 50, 50 100")]
    [InlineData($"<Mask radius='50' />{White}", "50 2, 20 20", "8 8, 92 92")]
    [InlineData(
        $"<Mask /><Rect size='60' pos='50 0' rot='0 0 45' scale='-1 1 1'><Mask />{White}</Rect>",
        "98 50, 62 50",
        "102 50, 74 76"
    )]
    [InlineData("<Image fill='clockwise' fillAmount='0.3' />", "52 98, 98 40", "48 98, 70 10")]
    [InlineData("<Image fill='counter-clockwise' fillAmount='0.3' />", "48 98, 2 40", "52 98, 30 10")]
    [InlineData("<Image fill='from-right' fillAmount='0.25' />", "75 50", "74 50")]
    [InlineData("<Image /><Rect size='20'><Image color='black' /></Rect>", "39 50", "40 50")]
    public void Shapes_cover_just_their_pixels(string sample, string lit, string dark)
    {
        // The black image behind the sample gives each uncovered pixel a red value of 0, and white
        // gives 1, so the red channel alone decides.
        Show($"<Image color='black' /><Rect anchor='bottom-left' size='100'>{sample}</Rect>");
        var picture = Graphics.ReadPixels();

        Assert.All(ValueText.Parse<Vector2[]>(lit), at => Assert.Equal(1, picture.GetPixel((int)at.X, (int)at.Y).R));
        Assert.All(ValueText.Parse<Vector2[]>(dark), at => Assert.Equal(0, picture.GetPixel((int)at.X, (int)at.Y).R));
    }

    /// <summary>
    /// The text's end, beside the caret, while a pasted text far longer than the field is being typed, and its start
    /// once the caret goes home. Letters are white and the caret red; each place is "left bottom right top" in pixels.
    /// </summary>
    [Theory]
    [InlineData("line", 40, "Fennel ", "100 0 190 40", "190 0 200 40", "4 0 100 40", "0 0 4 40")]
    [InlineData("paragraphs", 100, "Fennel!\n", "4 28 100 60", "0 0 4 28", "4 60 100 100", "0 72 4 100")]
    public void A_field_shows_the_end_of_a_long_text_at_its_caret_and_the_start_once_the_caret_goes_home(
        string kind,
        int height,
        string piece,
        string lettersAtEnd,
        string caretAtEnd,
        string lettersAtHome,
        string caretAtHome
    )
    {
        Show(
            $"""
            <Rect name='field' anchor='bottom-left' size='200 {height}'><Image color='black' />
              <InputField limit='200' kind='{kind}' />
              <Rect anchor='fill'><Mask />
                <Rect id='valueLabel' anchor='fill'><Text fontSize='20' align='top-left' />
                  <Rect id='caret' anchor='top-left'><Image color='red' /></Rect>
                </Rect>
              </Rect>
            </Rect>
            """
        );
        var field = Get<InputField>("field");
        Tap("field");
        // Forty-six pieces make 322 or 368 characters, more than the limit, so the paste is cut at
        // exactly 200.
        Device.Clipboard = string.Concat(Enumerable.Repeat(piece, 46));
        InputQueue.PressKey(Key.Control);
        Strike(Key.V);
        InputQueue.ReleaseKey(Key.Control);
        Assert.Equal(200, field.Value.Length);
        AssertDrawn(lettersAtEnd, caretAtEnd);

        Strike(Key.Home);
        AssertDrawn(lettersAtHome, caretAtHome);
    }

    /// <summary>A marked value keeps its letters whole and lays a blue mark behind them alone, which goes once it is typed over.</summary>
    [Fact]
    public void A_marked_value_shows_its_letters_whole_over_a_mark_that_typing_takes_away()
    {
        Show(
            """
            <Rect name='field' anchor='bottom-left' size='200 40'><Image color='black' /><InputField />
              <Rect anchor='fill'><Mask />
                <Rect id='selection' anchor='top-left'><Image color='blue' /></Rect>
                <Rect id='valueLabel' anchor='fill'><Text fontSize='20' align='left' /></Rect>
              </Rect>
            </Rect>
            """
        );
        Tap("field");
        InputQueueTests.TypeKeys("Wren");
        Step(2);
        InputQueue.PressKey(Key.Control);
        Strike(Key.A);
        InputQueue.ReleaseKey(Key.Control);

        var marked = Graphics.ReadPixels();
        // White letters have full green and the blue mark has none, so a strong green shows that
        // the mark does not tint or cover them.
        Assert.True(Count(marked, "0 0 200 40", pixel => pixel.G > 0.95f) > 30, "the letters at full strength");
        Assert.True(Count(marked, "0 0 200 40", IsMark) > 200, "the mark behind the letters");
        // The four letters end well before 120, and the mark must end with them and not run on
        // through the field.
        Assert.Equal(0, Count(marked, "120 0 200 40", IsMark));

        InputQueueTests.TypeKeys("x");
        Step(2);
        Assert.Equal("x", Get<InputField>("field").Value);
        Assert.Equal(0, Count(Graphics.ReadPixels(), "0 0 200 40", IsMark));

        // The narrow bounds leave out the blended edges between letters and mark.
        static bool IsMark(Color pixel) => pixel.B > 0.9f && pixel.R < 0.1f && pixel.G < 0.1f;
    }

    /// <summary>
    /// The place is read as left, bottom, right and top, with right and top left out: "0 0 4 40"
    /// looks at 4 by 40 pixels.
    /// </summary>
    static int Count(Texture picture, string place, Func<Color, bool> drawn)
    {
        int[] edges = [.. place.Split(' ').Select(edge => int.Parse(edge, CultureInfo.InvariantCulture))];
        return Enumerable
            .Range(edges[0], edges[2] - edges[0])
            .Sum(x => Enumerable.Range(edges[1], edges[3] - edges[1]).Count(y => drawn(picture.GetPixel(x, y))));
    }

    /// <summary>
    /// Green tells white letters from the caret, as both have full red. The least counts, 100 for
    /// letters and 10 for the caret, rule out a few stray pixels without fixing the exact shapes.
    /// </summary>
    static void AssertDrawn(string letters, string caret)
    {
        var picture = Graphics.ReadPixels();
        Assert.True(Count(picture, letters, pixel => pixel.G > 0.5f) > 100, $"letters at {letters}");
        Assert.True(Count(picture, caret, pixel => pixel.R > 0.5f && pixel.G < 0.3f) > 10, $"the caret at {caret}");
    }
}
