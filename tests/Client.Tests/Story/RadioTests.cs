/*
 * Checks how radio lines are cut into timed pieces, how a talk plays them in turn, and how the
 * typing text moves its cursor. The parsing tests need no scene, while the others place a
 * component or start a talk under the root and step the time by hand. RemoteTalk keeps its running
 * talk in static state, so only one can be active.
 */
namespace Tarnvale.Client.Tests;

public sealed class RadioTests : StoryTest
{
    /// <summary>
    /// The number in the closing brackets becomes the time-out, and -1 stands for none. A line
    /// break is dropped, and a bracket that is left open is cut off without giving a time.
    /// </summary>
    [Theory]
    [InlineData("Run!(2.5)", "Run!", 2.5f)]
    [InlineData("Ru\nn!", "Run!", -1)]
    [InlineData("Run!(soon", "Run!", -1)]
    public void APieceEndsWithItsTimeOut(string written, string spoken, float seconds)
    {
        var piece = new RemoteSpeakInfo(written);
        Assert.Equal((spoken, seconds), (piece.m_speak, piece.m_timeOut));
    }

    [Fact]
    public void ALineIsCutAfterEachTimeOutAndWhatFollowsTheLastIsAnEmptyPiece()
    {
        var line = new RemoteTalkScenario(Lines("Look.(2)Run!(3)")[0]);
        Assert.Equal("Look.(2)Run!(3)", line.speak);
        Assert.Equal(
            [("Look.", 2f), ("Run!", 3f), ("", -1f)],
            line.remoteSpeaks.Select(piece => (piece.m_speak, piece.m_timeOut))
        );
    }

    [Fact]
    public void PiecesAreHeldInTurnASecondTalkIsRefusedAndTheOverlayGoes()
    {
        int lastLines = 0;
        RemoteTalk.StartTalk(Lines("One.(1)Two.(2)"), root.Transform);
        RemoteTalk.onLastTalkStarted = () => lastLines++;
        RemoteTalk.StartTalk(Lines("Other."), root.Transform);

        // The checks fall at 1.2, 1.8 and 3.3 seconds. "One." is still up shortly after its one
        // second, "Two." has replaced it by 1.8, and the overlay is gone by 4.5. "Other." does not
        // turn up at any of them.
        foreach (var (seconds, text) in new[] { (1.2f, "One."), (0.6f, "Two."), (1.5f, "Two.") })
        {
            Pass(seconds);
            Assert.Equal(text, root.GetComponentInChildren<TextTypingDigit>()!.text.Value);
        }
        Pass(1.2f);
        Assert.Equal((false, 1), (RemoteTalk.activated, lastLines));
    }

    [Fact]
    public void TheCursorFollowsTheTypingOntoTheNextLineAndTheEndIsReportedOnce()
    {
        int ends = 0;
        var typing = Place<TextTypingDigit>(
            "<Label text='abcdef\\ng' size='300 80' style='top'><TextTypingDigit typingGap='0.1' /></Label>"
        );
        typing.onCompleted = () => ends++;
        // At 0.1 seconds a character, 0.65 seconds show the six letters of the first line and
        // leave the "g" below still to come.
        Pass(0.65f);
        var cursor = (UIRect)typing.Transform.Find("Cursor")!;
        var onFirstLine = cursor.AnchoredPosition;
        Assert.Equal((6, false), (typing.text.VisibleCharacters, typing.completed));

        Pass(1);
        Assert.True(cursor.AnchoredPosition.X < onFirstLine.X && cursor.AnchoredPosition.Y < onFirstLine.Y);
        Assert.Equal((true, 1), (typing.completed, ends));
    }

    [Fact]
    public void TheCursorsLeftBehindFadeAwayAndOnlyTheCursorStays()
    {
        var typing = Place<TextTypingDigit>(
            "<Label text='Roll out of it.' size='300 80' style='top'>"
                + "<TextTypingDigit typingGap='0.025' cursorTail='0.12' cursorSize='8 17' /></Label>"
        );
        Pass(1);
        Assert.True(typing.completed);
        var images = typing.SceneObject.GetComponentsInChildren<Image>();
        // An image counts as left over if it is either visible or enabled, so the trail's images
        // must be both transparent and disabled.
        Assert.Equal(["Cursor"], images.Where(image => image.Alpha > 0 || image.Enabled).Select(image => image.Name));
    }

    /// <summary>A text that is no string key stands for itself.</summary>
    static List<DictRemoteTalk> Lines(string text) =>
        [new(TableRows.Row($"SpeackerID=1 Resource=Maren Voice= Speak={text}"))];
}
