/*
 * Runs TextTyping on a label placed on the root page, frame by frame at a hundredth of a second
 * each. The tests watch the label's text, its position and line spacing, and the isTyping flag
 * after Speak or isSkip.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A spoken line typed into its label.</summary>
public sealed class TypingTests : PageTest
{
    [Fact]
    public void ATagShowsWholeWithItsClosingTagFromItsFirstCharacter()
    {
        var typing = Place<TextTyping>("<Label size='900 80'><TextTyping /></Label>");
        var label = typing.GetComponent<Text>()!;
        // About ten frames for each character, so that every state of the label is seen.
        typing.typingGap = 0.1f;
        typing.Speak("Ab <b>cd</b> e", resetTreanfrom: false);

        List<string> seen = [];
        // Goes on while nothing has been seen, as typing may not show at once; 300 frames, or
        // three seconds, are ample for seven visible characters.
        for (int frame = 0; frame < 300 && (typing.isTyping || seen.Count == 0); frame++)
        {
            Pass();
            // Skips frames in which the label is still transparent, and repeats of the same text.
            if (label.Color.A > 0 && (seen.Count == 0 || seen[^1] != label.Value))
                seen.Add(label.Value);
        }

        Assert.Equal(["A", "Ab", "Ab ", "Ab <b>c</b>", "Ab <b>cd</b>", "Ab <b>cd</b> ", "Ab <b>cd</b> e"], seen);
        Assert.False(typing.isTyping);
    }

    [Theory]
    [InlineData("One line.", 0, 1.5f)]
    [InlineData("One\nTwo\nThree", 19, 1.5f)]
    [InlineData("1\n2\n3\n4\n5", 24, 1.2f)]
    public void ALineIsLiftedAndSpacedByItsLineCount(string line, float lift, float spacing)
    {
        var typing = Place<TextTyping>("<Label size='900 200'><TextTyping /></Label>");
        var before = typing.UIRect.AnchoredPosition;
        typing.Speak(line, resetTreanfrom: true);
        Pass(0.1f);

        // Lift is measured from the position before Speak: three lines raise the label by 19, five
        // by 24 with tighter spacing.
        Assert.Equal(before.Y + lift, typing.UIRect.AnchoredPosition.Y);
        Assert.Equal(spacing, typing.GetComponent<Text>()!.LineSpacing);
    }

    [Fact]
    public void SkippingShowsTheWholeLineAtOnceAndEndsTheTypingAFrameLater()
    {
        var typing = Place<TextTyping>("<Label size='900 80'><TextTyping /></Label>");
        typing.Speak("A long line that would take a while to type.", resetTreanfrom: false);
        Pass(0.05f);
        typing.isSkip = true;

        Pass();
        // The text is complete one frame before isTyping falls, so the flag must still be true
        // here.
        Assert.Equal(("A long line that would take a while to type.", true), (typing.text, typing.isTyping));
        Pass();
        Assert.False(typing.isTyping);
    }
}
