/*
 * Drives the overlay that hides a scene change, the short stop in the Bridge scene and the naming
 * of a loading screen, with time advanced by Pass. LoadScene puts one overlay in
 * SceneChanger.single, which swaps the scene once the awaited answer has come and leaves when its
 * progress is completed. A refusal or a missing answer takes it away again and keeps the old
 * scene.
 */
namespace Tarnvale.Client.Tests;

public sealed class SceneChangerTests : AppTest
{
    public SceneChangerTests() => assets.Add("Next.xml", """<Scene><Object name="Marker" /></Scene>""");

    [Fact]
    public void TheOverlayCoversTheSwapAndStaysUntilTheSceneIsComplete()
    {
        SceneChanger.LoadScene("Next", waitPacket: true);
        // An overlay is already at work, so this call changes nothing and the scene that arrives
        // is still Next.
        SceneChanger.LoadScene("Ignored");
        var overlay = SceneChanger.single!;
        Pass(0.05f);
        // False means that the request did not fail, which lets the swap begin.
        overlay.ReceiveFailedPacket(false);
        Pass(0.1f);
        Assert.True(root, "The old scene went before it was covered.");

        Pass(2);
        Assert.True(overlay.sceneChanged && SceneLoader.CurrentName == "Next");
        // Neither the step back to 0.2 nor the full 1 is taken, so the 0.5 stands.
        foreach (var value in (float[])[0.5f, 0.2f, 1])
            overlay.SetProgress(value);
        Assert.Equal(0.5f, SceneChanger.Progress);

        var first = SceneObject.Find("Marker");
        overlay.rewind = true;
        Pass(1);
        Assert.True(overlay && !first && SceneObject.Find("Marker"));

        overlay.CompleteProgress();
        Pass(1);
        Assert.False(SceneChanger.single);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusalOrSilenceCallsBackOnceAndLoadsNothing(bool answers)
    {
        var failures = 0;
        SceneChanger.LoadScene("Next", waitPacket: true, () => failures++);
        // Without an answer, one second of patience is left here, and the two seconds below use it
        // up.
        Pass(answers ? 1 : SceneChanger.AnswerPatience - 1);
        Assert.Equal(0, failures);
        if (answers)
            SceneChanger.single!.ReceiveFailedPacket(true);
        Pass(2);
        Assert.True(failures == 1 && root && !SceneChanger.single);
    }

    [Theory]
    [InlineData("Battle", true)]
    [InlineData("Next", false)]
    public void TheHopGoesOnAfterAPauseAndCoversOnlyThePlayScene(string next, bool covered)
    {
        assets.Add("Bridge.xml", "<Scene><Object><Bridge /></Object></Scene>");
        assets.Add("Battle.xml", "<Scene />");
        Bridge.LoadScene(next);
        Pass(0.1f);
        Assert.Equal(("Bridge", false), (SceneLoader.CurrentName, (bool)SceneChanger.single));
        Pass(0.1f);
        Assert.Equal(covered, (bool)SceneChanger.single);
        Assert.Equal(covered ? "Bridge" : next, SceneLoader.CurrentName);
    }

    /// <summary>
    /// The picture drops a Single, SingleB or Triple ending and adds 0. The title lookup minds
    /// letter case, so the last field has none.
    /// </summary>
    [Theory]
    [InlineData("RurivUdereSingleB", "SILENT GRAVE", "RurivUdere0")]
    [InlineData("FerrowTownNorth", "FERROW TOWN", "FerrowTownNorth0")]
    [InlineData("QuarryTriple", "OLD QUARRY", "Quarry0")]
    [InlineData("ruriVudereSingle", null, "ruriVudere0")]
    public void AFieldNamesItsTitleAndPicture(string field, string? title, string picture)
    {
        var place = LoadingPlace.OfField(field);
        Assert.Equal((title, picture), (place.Title, place.Picture));
    }
}
