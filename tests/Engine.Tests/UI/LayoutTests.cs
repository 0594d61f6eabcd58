/*
 * Checks where the layout puts rectangles on a screen of 1280 by 720, whose origin is the lower
 * left corner. Each test shows a page of XML and compares screen rectangles with worked positions,
 * often after changing the page in code. Many of them read a box straight after the change without
 * running a frame, so the layout must bring itself up to date when it is read.
 */
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    [Theory]
    [InlineData("size='100 50'", "590 335 100 50")]
    [InlineData("anchor='top-left' margin='16' size='100 50'", "16 654 100 50")]
    [InlineData("size='100 50' pos='-10 20' anchor='bottom-right'", "1170 20 100 50")]
    [InlineData("size='9' anchor='fill' margin='10 20 30 40'", "10 40 1240 660")]
    [InlineData("anchor='fill-top' height='60'", "0 660 1280 60")]
    [InlineData("size='100 50' pivot='0 0' scale='-2 1 1'", "440 360 200 50")]
    public void Anchors_place_a_rectangle_and_its_copy(string attributes, string expected)
    {
        // A centred 100 by 50 starts at 590, 335. The margin 10 20 30 40 is left, top, right and
        // bottom, which leaves 1240 by 660. With its pivot at the lower left and a scale of -2,
        // the last one spreads 200 to the left of the centre at 640.
        Show($"<Rect name='a' {attributes} />");
        var copy = EngineObject.Instantiate(Get<UIRect>("a"), Canvas.Transform);

        Assert.Equal(ValueText.Parse<Rect>(expected), Box("a"));
        Assert.Equal(Box("a"), copy.ScreenRect);
    }

    [Fact]
    public void A_row_shares_its_spare_room_among_active_children_that_grow()
    {
        Show(
            """
            <Rect anchor='bottom-left' size='540 100'><RowLayout padding='10' gap='10' />
              <Rect name='a' size='50' /><Rect name='b' grow='1' /><Rect name='c' grow='2' />
              <Rect name='badge' anchor='top-right' size='10' />
            </Rect>
            """
        );
        // Of the width of 540, padding and gaps take 40 and a takes 50; the other 450 are shared
        // one to two as 150 and 300. The entry a keeps its height of 50 and is centred, while the
        // growing ones fill the 80 inside the padding.
        Assert.Equal(
            [new(10, 25, 50, 50), new(70, 10, 150, 80), new(230, 10, 300, 80)],
            [Box("a"), Box("b"), Box("c")]
        );
        // The badge has an anchor of its own, so the row neither places it nor leaves room for it.
        Assert.Equal(new Rect(530, 90, 10, 10), Box("badge"));

        Get<UIRect>("b").SceneObject.SetActive(false);
        // Without b there is one gap fewer, and c takes all that is left: 520 less 10 and 50.
        Assert.Equal(new Rect(70, 10, 460, 80), Box("c"));
    }

    [Fact]
    public void A_column_without_a_height_follows_the_text_that_wraps_in_it()
    {
        Show(
            """
            <Rect name='panel' width='200'><ColumnLayout padding='10' />
              <Rect><RowLayout /><Rect size='40 10' /><Rect name='text'><Text value='Short' /></Rect></Rect>
            </Rect>
            """
        );
        float oneLine = Box("panel").Height;
        var text = Get<Text>("text");

        text.Value = "A much longer text, which takes several lines";

        // The text gets what the padding of 20 and its neighbour of 40 leave of the 200.
        Assert.Equal(140, Box("text").Width);
        Assert.True(Box("panel").Height > oneLine + 40);
        Assert.False(text.Overflows);
    }

    [Fact]
    public void A_grid_fits_its_columns_and_holds_an_entry_whose_maker_reset_it()
    {
        Show(
            $"<Rect name='grid' anchor='top-left' width='330'><GridLayout cell='100' gap='10' />{Repeated(3, "<Rect name='c{i}' />")}</Rect>"
        );

        var entry = UIRect.Create("new", Get<UIRect>("grid"));
        Assert.Equal(100, entry.Width);
        // Clearing the position moves the entry out of its cell, and the next frame must put it
        // back.
        entry.LocalPosition = Vector3.Zero;
        Step();

        // Three cells and two gaps need 320 of the 330, so the fourth entry starts a second row,
        // 110 lower.
        Assert.Equal(new Rect(220, 620, 100, 100), Box("c2"));
        Assert.Equal(new Rect(0, 510, 100, 100), Box("new"));
        Assert.Equal(210, Box("grid").Height);
    }

    [Fact]
    public void Reparenting_keeps_either_the_place_on_screen_or_the_anchored_position()
    {
        Show(
            "<Rect name='a' anchor='top-left' pos='5 -5' size='10' /><Rect name='b' anchor='bottom-right' size='100' />"
        );
        var (rect, before) = (Get<UIRect>("a"), Box("a"));

        rect.SetParent(Get<UIRect>("b"), keepWorld: true);
        Assert.Equal(before, Box("a"));

        // The anchored position is the one from the page, so keeping it under the canvas again
        // gives the first place on screen.
        rect.AnchoredPosition = new(5, -5);
        rect.SetParent(Canvas.Transform, keepWorld: false);
        Assert.Equal(before, Box("a"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void A_canvas_before_a_camera_covers_the_screen(float distance)
    {
        Show("<Rect name='a' anchor='top-right' size='100 50'><Image /></Rect>");
        var camera = new SceneObject().AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(3, 4, 5), new(20, 70, 0));

        (Canvas.Space, Canvas.Camera, Canvas.PlaneDistance) = (CanvasSpace.Camera, camera, distance);

        // The camera is moved and turned so that a canvas that failed to follow it would miss. The
        // corner belongs at 1180, 670; the two hits then test two pixels inside and outside the
        // left edge.
        Assert.InRange(Vector2.Distance(new(1180, 670), Box("a").Min), 0, 0.1f);
        Assert.NotNull(HitTester.TopHit(new(1182, 672)));
        Assert.Null(HitTester.TopHit(new(1178, 672)));
    }
}
