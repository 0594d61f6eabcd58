/*
 * Checks how a text hides its tags, breaks lines, measures, overflows and fills its quads. Each
 * test builds a page of its own through Make, changes the text and reads the outcome. Character
 * counts, line starts and widths are read straight after a change, whereas quads are read only
 * once Canvas.Compose has run. No test sets a font, so the expected breaks and glyph counts hold
 * for the letter widths a text has by default.
 */
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

public sealed class TextTests : UITest
{
    /// <summary>
    /// "&lt;size=x&gt;a&lt;/size&gt;" counts 8 + 1 + 7 = 16, because a size that is no number
    /// leaves both of its tags as plain characters. "&lt;b&gt;open" counts 4, so a tag works
    /// without being closed.
    /// </summary>
    [Theory]
    [InlineData("<color='#ff0000'>a<size=18><b>b</b></size></color>", 2)]
    [InlineData("<color=white><i>ab</i></color>", 2)]
    [InlineData("1 < 2 > 0", 9)]
    [InlineData("<size=x>a</size>", 16)]
    [InlineData("<b>open", 4)]
    public void Only_well_formed_tags_are_hidden_and_none_with_tags_off(string value, int shown)
    {
        var text = Make(value);
        Assert.Equal(shown, text.CharacterCount);

        text.Rich = false;
        Assert.Equal(value.Length, text.CharacterCount);
    }

    [Fact]
    public void Nested_colours_unwind_and_follow_the_texts_alpha()
    {
        var text = Make("<color=red>a<color=blue>b</color>c</color>d");
        // The text's own colour gives its hue only to "d", outside the tags, but its alpha of 0.5
        // goes to all four letters.
        text.Color = Color.Green.WithAlpha(0.5f);
        Canvas.Compose();

        Color[] expected = [Color.Red, Color.Blue, Color.Red, Color.Green];
        Assert.Equal(
            expected.Select(color => color.WithAlpha(0.5f)),
            text.Quads.ToArray().Select(quad => quad.A.Color)
        );
    }

    /// <summary>
    /// Starts are indices into the raw value, tags included: in the third case the blank is at 10
    /// and "&lt;i&gt;" takes 11 to 13, so the second line starts at 14. A feed at the very end
    /// opens an empty line, whose start, 5, equals the length of the value. An empty value still
    /// has one line.
    /// </summary>
    [Theory]
    [InlineData("mmm mmm mmm", "0 4 8")]
    [InlineData("a\n\nb\n", "0 2 3 5")]
    [InlineData("<b>mmm</b> <i>mmm</i>", "0 14")]
    [InlineData("mmmmmmmm", "0 4")]
    [InlineData("", "0")]
    public void Lines_break_at_blanks_and_feeds_or_inside_a_word_that_cannot_fit(string value, string starts) =>
        Assert.Equal(ValueText.Parse<int[]>(starts), Make(value, "width='78'").LineStarts);

    /// <summary>
    /// Four letters fit the width, so Spill cuts the five-letter word at 4. Shrink makes the whole
    /// word fit, and its second line starts at 6, past the blank at 5.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Spill, "0 4")]
    [InlineData(TextOverflow.Shrink, "0 6")]
    public void A_shrinking_text_gets_smaller_before_it_cuts_a_word_in_two(TextOverflow mode, string starts)
    {
        var text = Make("mmmmm mm", "size='78 200'");
        text.Overflow = mode;

        Assert.Equal(ValueText.Parse<int[]>(starts), text.LineStarts);
    }

    [Fact]
    public void Widths_include_kerning_and_letter_spacing()
    {
        var text = Make("A");
        // The left operand is read first, while the value is still "A"; WidthOf then replaces the
        // value. The later check of letter spacing likewise relies on "AV" being the value set
        // last.
        float apart = text.PreferredWidth + WidthOf("V");
        float kerned = WidthOf("AV");
        text.LetterSpacing = 10;

        Assert.True(kerned < apart - 0.5f);
        Assert.Equal(kerned + 2, text.PreferredWidth, 0.01f);

        float WidthOf(string value)
        {
            text.Value = value;
            return text.PreferredWidth;
        }
    }

    /// <summary>
    /// The value has six letters and a blank, which gets no quad. Truncate keeps the three letters
    /// of the first word and still reports the overflow; Ellipsis draws one glyph more and reports
    /// none.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Spill, true, 6)]
    [InlineData(TextOverflow.Truncate, true, 3)]
    [InlineData(TextOverflow.Ellipsis, false, 4)]
    [InlineData(TextOverflow.Shrink, false, 6)]
    public void A_text_too_long_for_its_box(TextOverflow mode, bool overflows, int glyphs)
    {
        var text = Make("mmm mmm", "size='90 24'");
        text.Overflow = mode;
        Canvas.Compose();

        Assert.Equal((overflows, glyphs), (text.Overflows, text.Quads.Length));
    }

    [Fact]
    public void Held_back_characters_leave_the_others_where_they_stand()
    {
        var text = Make("é한<b>글</b>ß", "width='300' align='center'");
        Canvas.Compose();
        var whole = text.Quads.ToArray();

        // The count is of shown characters, so the tags around the third one use up none of it. In
        // a centred text, a layout of just three characters would shift them, which the comparison
        // would reveal.
        text.VisibleCharacters = 3;
        Canvas.Compose();

        Assert.Equal(whole[..3], text.Quads.ToArray());
        // Two different syllables must have glyphs of their own, not share one substitute.
        Assert.NotEqual(whole[1].A.Uv, whole[2].A.Uv);
    }

    [Fact]
    public void Characters_from_a_scratch_buffer_show_as_their_string_would_and_the_same_ones_again_allocate_nothing()
    {
        var text = Make("");
        text.SetCharacters(ScratchText.Of($"<b>{1234:N0}</b> hits"));
        Canvas.Compose();
        var (width, quads) = (text.PreferredWidth, text.Quads.Length);
        Assert.Equal("<b>1,234</b> hits", text.Value);

        // Counting starts after the first text has been set, composed and read back. "56" first
        // appears inside the loop, so a new but shorter text must not allocate either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            text.SetCharacters(ScratchText.Of($"<b>{1234:N0}</b> hits"));
            text.SetCharacters(ScratchText.Of($"{56}"));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        text.Value = "<b>1,234</b> hits";
        Canvas.Compose();
        Assert.Equal((width, quads), (text.PreferredWidth, text.Quads.Length));
    }

    /// <summary>
    /// The text is 300 + 1 + 5 + 1 + 600 = 907 characters long. The short one after it must leave
    /// no tail of the long one behind.
    /// </summary>
    [Fact]
    public void Characters_longer_than_the_scratch_buffer_show_whole()
    {
        var (words, letters) = (new string('w', 300), new string('l', 600));
        var text = Make("");
        text.SetCharacters(ScratchText.Of($"{words} {1234:N0} {letters}"));
        Assert.Equal($"{words} 1,234 {letters}", text.Value);
        text.SetCharacters(ScratchText.Of($"{56}"));
        Assert.Equal("56", text.Value);
    }

    Text Make(string value, string attributes = "")
    {
        // The value is assigned in code instead of being written into the template, where its tags
        // would be read as elements of the page.
        Show($"<Rect name='text' {attributes}><Text /></Rect>");
        var text = Get<Text>("text");
        text.Value = value;
        return text;
    }
}
