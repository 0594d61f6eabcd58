/*
 * Checks the parts that deal with the web: the parser of the address table, the reduction of a
 * page to plain text, and the image that downloads itself. The first two are plain calls, while
 * the image is placed in a scene and needs frames to pass before it is done.
 */
namespace Tarnvale.Client.Tests;

public sealed class WebTests : AppTest
{
    /// <summary>
    /// The comment, the blank line and the line with three fields are dropped, and the later "A"
    /// replaces the earlier one.
    /// </summary>
    [Fact]
    public void TheAddressTableKeepsOnlyLinesOfTwoFields() =>
        Assert.Equal(
            new() { ["A"] = "again", ["D"] = "none" },
            WebAddresses.Parse("// B\tb\r\nA\ta\r\n\r\nC\tc\tc\r\nD\tnone\r\nA\tagain")
        );

    /// <summary>
    /// Script, title and comment vanish, a line break with its spaces becomes one space, and
    /// escaped brackets stay as text. The last item counts although its tag is never closed.
    /// </summary>
    [Fact]
    public void APageIsReducedToHeadingsAndParagraphs() =>
        Assert.Equal(
            [("News", true), ("Fish & <chips> today", false), ("One", false)],
            WebText.Read(
                "<head><title>x</title></head><H1>News</H1><script>a<b</script><p>Fish &amp;\n <b>&lt;chips&gt;</b> today</p><!-- y --><li>One"
            )
        );

    [Fact]
    public void AnImageWithoutAnAddressIsDone()
    {
        var picture = Place<WebImage>("""<Picture><WebImage image="." /></Picture>""");
        Pass();

        Assert.True(picture.IsDone);
        Assert.Equal(["There is no url data"], errors);
        errors.Clear();
    }

    [Fact]
    public void AnImageFallsBackOnTheDefaultAddressAndDoesNotRetryAFailure()
    {
        // The picture lists no address for this type, so it has to use the first one, as the error
        // text confirms.
        WebImage.recommendedUrlType = WebImage.UrlType.French;
        var picture = Place<WebImage>("""<Picture><WebImage image="." urls="nowhere:a nowhere:b" /></Picture>""");
        // The download ends in its own time, so frames are run until it does, for at most ten
        // seconds.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Pass();
                    return picture.IsDone;
                },
                TimeSpan.FromSeconds(10)
            )
        );
        // Hiding and showing the picture could start the download again; a single error proves
        // that it did not.
        picture.SceneObject.SetActive(false);
        picture.SceneObject.SetActive(true);

        Assert.True(picture.IsDone);
        Assert.StartsWith("Error downloading 'nowhere:a'", Assert.Single(errors));
        errors.Clear();
    }
}
