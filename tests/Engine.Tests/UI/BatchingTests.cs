/*
 * Checks what composing a canvas costs: how many batches it takes, when geometry is rebuilt, and
 * what happens when the glyph atlas is full. The tests show a page, change or scroll it, and read
 * the batch and rebuild counts that Compose returns. ShowIcons supplies the heavy page that two of
 * them share.
 */
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public sealed class BatchingTests : UITest
{
    const int Icons = 200;

    [Fact]
    public void A_scrolling_list_of_different_icons_with_labels_takes_few_draw_calls()
    {
        ShowIcons();

        // Quarters are exact in binary, so the loop does reach 0 and tests five positions from top
        // to bottom.
        for (float position = 1; position >= 0; position -= 0.25f)
        {
            Get<ScrollView>("view").VerticalPosition = position;
            Assert.InRange(Canvas.Compose().BatchCount, 1, 10);
        }
    }

    [Fact]
    public void A_still_screen_keeps_its_geometry_and_allocates_nothing()
    {
        ShowIcons();
        InputQueue.Hover(new(600, 300));
        // A first run settles the hover and the layout before the count of rebuilds is taken as
        // the baseline.
        Frames();
        int rebuilds = Canvas.Compose().Rebuilds;

        Assert.Equal(0, SteadilyAllocatedBy(Frames));
        Assert.Equal(rebuilds, Canvas.Compose().Rebuilds);

        Get<Text>("label3").Color = Color.Red;
        Assert.Equal(rebuilds + 1, Canvas.Compose().Rebuilds);

        void Frames()
        {
            for (int i = 0; i < 5; i++)
            {
                Step();
                Canvas.Compose();
            }
        }
    }

    [Fact]
    public void An_atlas_that_has_filled_up_starts_afresh_with_what_is_on_screen()
    {
        Show("<Rect><Text value='Stays' /></Rect><Rect name='big'><Text value='ABCDEFGHIJKLMNOPQRSTUVWXYZ' /></Rect>");
        int generation = UIAtlas.Generation;

        // Each size needs 26 new large glyphs, so the atlas fills within a few rounds; the loop
        // ends as soon as the generation changes.
        for (int size = 200; size < 256 && UIAtlas.Generation == generation; size++)
        {
            Get<Text>("big").FontSize = size;
            Canvas.Compose();
            Step();
        }

        Assert.NotEqual(generation, UIAtlas.Generation);
        Assert.Equal(1, Canvas.Compose().BatchCount);
    }

    void ShowIcons()
    {
        byte[] png = new Texture(64, 64).EncodePng();
        for (int i = 0; i < Icons; i++)
            Files.Add($"icon{i}.png", png);
        // This string is not interpolated, so {i} stays in the text for Repeated to fill in with
        // each index.
        const string Entry = """
            <Rect><Image color='gray' />
              <Rect size='64'><RawImage texture='icon{i}' /></Rect>
              <Rect name='label{i}' anchor='bottom'><Text value='Lv.{i}' outline='2' /></Rect>
            </Rect>
            """;
        Show(
            $"""
            <Rect name='view' anchor='fill'><Mask /><ScrollView />
              <Rect id='content' anchor='fill-top'><GridLayout cell='100' />{Repeated(Icons, Entry)}</Rect>
            </Rect>
            """
        );
    }
}
